Shader "Armature/SceneGrab"
// Armature slots with a blend mode in the world: the scene behind is grabbed and blended in.
Properties { _MainTex ("Slot", 2D) = "white" {} _BlendMode ("Blend mode", Float) = 0 }
GrabPass { "_SceneGrab" }
Pass { Color = blend(_BlendMode, tex2D(_SceneGrab, screenUv), tex2D(_MainTex, uv) * vertex.color) }
