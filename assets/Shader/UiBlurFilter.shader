Shader "Ui/BlurFilter"
// The blur filter behind modal windows: a nine-tap box blur of what lies below.
Properties { _MainTex ("Source", 2D) = "white" {} _BlurSize ("Blur size", Float) = 1 }
Pass { Color = box9(_MainTex, uv, _BlurSize) * vertex.color }
