Shader "Ui/BitmapFont"
// Glyphs from a bitmap-font atlas: the atlas alpha times the vertex colour.
Properties { _MainTex ("Atlas", 2D) = "white" {} }
Pass { Blend SrcAlpha OneMinusSrcAlpha; Color = vertex.color * float4(1, 1, 1, tex2D(_MainTex, uv).a) }
