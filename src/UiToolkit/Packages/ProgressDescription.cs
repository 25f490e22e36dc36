using UiToolkit.Objects;

namespace UiToolkit.Packages;

/// <summary>The "progress" section of a progress bar or slider component.</summary>
public sealed record ProgressDescription(double Min, double Max, double Value, ProgressTitleType TitleType);
