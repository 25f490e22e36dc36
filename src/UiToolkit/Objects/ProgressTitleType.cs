namespace UiToolkit.Objects;

/// <summary>What the title of a progress bar or slider shows.</summary>
public enum ProgressTitleType
{
    /// <summary>"{0}%".</summary>
    Percent,

    /// <summary>"{0}/{1}": value and maximum.</summary>
    ValueAndMax,

    /// <summary>"{0}": the value.</summary>
    Value,

    /// <summary>"{0}": the maximum.</summary>
    Max,
}
