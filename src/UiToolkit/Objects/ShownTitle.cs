namespace UiToolkit.Objects;

/// <summary>The title text a bar or slider last wrote and the numbers it showed.</summary>
internal readonly record struct ShownTitle(string? Text, ProgressTitleType Type, (double First, double Second) Numbers);
