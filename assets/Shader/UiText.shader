Shader "Ui/Text"
// Dynamic-font text: the glyph coverage as alpha, tinted by the vertex colour.
Properties { _MainTex ("Glyphs", 2D) = "white" {} }
Pass { Blend SrcAlpha OneMinusSrcAlpha; Color = float4(vertex.color.rgb, vertex.color.a * tex2D(_MainTex, uv).a) }
