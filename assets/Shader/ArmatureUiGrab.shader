Shader "Armature/UiGrab"
// Armature slots with a blend mode inside the UI: the UI behind is grabbed and blended in.
Properties { _MainTex ("Slot", 2D) = "white" {} _BlendMode ("Blend mode", Float) = 0 }
GrabPass { "_UiGrab" }
Pass { Color = blend(_BlendMode, tex2D(_UiGrab, screenUv), tex2D(_MainTex, uv) * vertex.color) }
