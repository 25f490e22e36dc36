/*
 * Signature for callbacks that receive a scene object or null.
 */
using Engine.Scene;

namespace TesselCore.Utils;

public delegate void SceneObjectCallback(SceneObject? obj);
