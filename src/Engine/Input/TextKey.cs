namespace Engine.Input;

/// <summary>
/// A key pressed among the typed characters of a frame (Tab, Backspace, an arrow…), with its place in the frame's
/// typed text: <see cref="Position"/> is the number of UTF-16 chars typed before it.
/// </summary>
public readonly record struct TextKey(KeyCode Key, int Position);
