namespace LocalServer;

/// <summary>Settings of the local game server. Secrets (the development verification code, cipher key) come from here only.</summary>
public sealed class LocalServerOptions
{
    /// <summary>Folder of the SQLite database and the served files.</summary>
    public string DataDir { get; set; } = Path.Combine(Path.GetTempPath(), "zizuziruru-localserver");

    /// <summary>The code that passes phone verification during development; empty means no code passes.</summary>
    public string DevVerifyCode { get; set; } = string.Empty;

    /// <summary>Seconds between pushed broadcasts; 0 turns them off.</summary>
    public double BroadcastIntervalSeconds { get; set; } = 60;

    /// <summary>Seconds between checks of the server timers.</summary>
    public double TimerCheckSeconds { get; set; } = 1;

    /// <summary>How binary requests are answered: plain, LZ4 or salted cipher frames.</summary>
    public BinaryFrameKind BinaryReplyKind { get; set; } = BinaryFrameKind.Lz4;

    /// <summary>Largest frame the server reads from a client.</summary>
    public int MaxRequestBytes { get; set; } = 1024 * 1024;

    /// <summary>Largest credit change one report may carry.</summary>
    public int MaxCreditChange { get; set; } = 100_000;

    /// <summary>Largest cash change (US dollars) one report may carry.</summary>
    public double MaxUsdChange { get; set; } = 50;

    /// <summary>Largest special-coin change one report may carry.</summary>
    public double MaxSpecCoinChange { get; set; } = 50;

    /// <summary>Credits per one US dollar in the credit-to-cash exchange.</summary>
    public double CreditExchangeRate { get; set; } = 10_000;
}
