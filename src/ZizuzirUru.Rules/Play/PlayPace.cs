namespace ZizuzirUru.Rules.Play;

/// <summary>
/// The pace of play in seconds: the game plays at it, and the local server bounds what honest play can earn by it.
/// </summary>
public static class PlayPace
{
    /// <summary>Between two drops of a burst.</summary>
    public const float DropGap = 0.05f;

    /// <summary>Between two pieces of a crack's cash spray.</summary>
    public const float PieceInterval = 0.1f;

    /// <summary>Between two reports of the cash game play collected.</summary>
    public const float FlushSeconds = 3f;
}
