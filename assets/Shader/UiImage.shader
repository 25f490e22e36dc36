Shader "Ui/Image"
// Pictures of the UI: texture times vertex colour, with the grey-out switch.
Properties { _MainTex ("Picture", 2D) = "white" {} _Grey ("Grey", Float) = 0 }
Pass { Blend SrcAlpha OneMinusSrcAlpha; Color = lerp(tex2D(_MainTex, uv), grey(tex2D(_MainTex, uv)), _Grey) * vertex.color }
