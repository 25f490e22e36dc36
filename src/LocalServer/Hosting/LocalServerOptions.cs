using LocalServer.Balances;
using LocalServer.Protocol;

namespace LocalServer.Hosting;

/// <summary>Settings of the local game server. Secrets (the development verification code, cipher key) come from here only.</summary>
public sealed class LocalServerOptions
{
    /// <summary>Folder of the SQLite database and the served files.</summary>
    public string DataDir { get; set; } = Path.Combine(Path.GetTempPath(), "zizuziruru-localserver");

    /// <summary>Folder of the game's configuration tables whose rows limit balance requests; null finds the packaged ones.</summary>
    public string? ConfigDir { get; set; }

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

    /// <summary>Credit limits: a long day of honest play earns well under the daily figure.</summary>
    public BalanceLimit CreditLimit { get; set; } = new(100_000, 300_000, 20_000_000);

    /// <summary>
    /// Cash limits in US dollars, a backstop behind the earnings bound: the fastest schedule of the shipped tables
    /// allows about 43,000 in 24 hours online, so the day's figure is twice that and the most held is some two hundred
    /// such days.
    /// </summary>
    public BalanceLimit UsdLimit { get; set; } = new(50, 100_000, 10_000_000);

    /// <summary>Special-coin limits, per coin type; play pays these or cash, so they sit where the cash limits do.</summary>
    public BalanceLimit SpecCoinLimit { get; set; } = new(50, 100_000, 10_000_000);

    /// <summary>
    /// Bounds what a player's reports may add, and what it may cash out, by what honest play earns in the time the
    /// server has seen it online.
    /// </summary>
    public bool BoundEarnings { get; set; } = true;

    /// <summary>The longest gap between two heartbeats that still counts as time online (the client beats every few seconds).</summary>
    public long OnlineGapSeconds { get; set; } = 60;

    /// <summary>Seconds between two writes of a session's online time.</summary>
    public long OnlineWriteSeconds { get; set; } = 30;

    /// <summary>Seconds an invited player must play before it counts as its inviter's friend.</summary>
    public long FriendOnlineSeconds { get; set; } = 600;

    /// <summary>Wrong invite codes one session may try before it is refused without a look-up.</summary>
    public int InviteTriesPerSession { get; set; } = 5;

    /// <summary>Wrong verification codes per player and per device within the try window.</summary>
    public int VerifyTriesPerHour { get; set; } = 20;

    /// <summary>Seconds over which wrong verification codes are counted per player and per device.</summary>
    public long VerifyTryWindowSeconds { get; set; } = 3600;

    /// <summary>Rewarded videos paid per player and day.</summary>
    public int RewardsPerDay { get; set; } = 60;

    /// <summary>Lucky spins paid per player and day.</summary>
    public int SpinsPerDay { get; set; } = 30;

    /// <summary>Wrong codes allowed per requested verification code.</summary>
    public int VerifyTriesPerCode { get; set; } = 5;

    /// <summary>Verification codes one phone number may ask for per hour.</summary>
    public int VerifyRequestsPerHour { get; set; } = 10;

    /// <summary>Verification codes one player may ask for per hour, whatever the numbers.</summary>
    public int VerifyRequestsPerPlayerHour { get; set; } = 5;

    /// <summary>Verification codes one device may ask for per hour, whatever the players and numbers.</summary>
    public int VerifyRequestsPerDeviceHour { get; set; } = 10;

    /// <summary>Verification codes one address may ask for per hour: a household or a shared network, never a farm.</summary>
    public int VerifyRequestsPerAddressHour { get; set; } = 30;

    /// <summary>Wrong verification codes per address within the try window, however many players and devices it has.</summary>
    public int VerifyTriesPerAddressHour { get; set; } = 60;

    /// <summary>Largest stored player document (profile, preferences and saved game data together).</summary>
    public int MaxRecordBytes { get; set; } = 256 * 1024;

    /// <summary>Seconds one frame may take to reach a client before the client is dropped.</summary>
    public double SendTimeoutSeconds { get; set; } = 5;

    /// <summary>Bytes that may wait in one session's outgoing queue before the client is dropped.</summary>
    public long MaxQueuedBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>
    /// Seconds after it was made that a change may still come (again): its id is kept at least that long, so a
    /// re-sent change is applied once, and a change made longer ago is refused.
    /// </summary>
    public long ChangeIdKeepSeconds { get; set; } = TesselCore.Net.ChangeIdStamp.MaxAgeSeconds;

    /// <summary>Seconds a change id may be stamped ahead of the server's clock (a client clock a little fast).</summary>
    public long ChangeIdSkewSeconds { get; set; } = 24 * 3600;

    /// <summary>Credits per one US dollar in the credit-to-cash exchange.</summary>
    public double CreditExchangeRate { get; set; } = 10_000;

    /// <summary>Seconds after which a gift-card order (a redeem that names a card) is paid out; 0 leaves it pending.</summary>
    public long GiftCardDeliverySeconds { get; set; } = 15 * 60;

    /// <summary>
    /// Bounds what many accounts from one place can take: new accounts per source address and hour, payouts per
    /// address and per device and day, and friends only from places the inviter does not share.
    /// </summary>
    public bool BoundPlaces { get; set; } = true;

    /// <summary>
    /// Proxies whose forwarding header ("X-Forwarded-For") names the client's address; a connection from anywhere else
    /// is keyed on its own address.
    /// </summary>
    public IReadOnlyList<string> TrustedProxies { get; set; } = [];

    /// <summary>New accounts one source address may make in an hour; a household setting up its phones makes a few.</summary>
    public int AccountsPerAddressPerHour { get; set; } = 6;

    /// <summary>
    /// Payouts per source address and day: four players of a household at the fastest pace the tables allow for a
    /// whole day (about 43,000 each in cash), each ordering a month of the server's credit grants in one day, with
    /// their trials, switch cash-outs and a crowd of friends.
    /// </summary>
    public PayoutLimits AddressPayouts { get; set; } = new(Cash: 200_000, Orders: 6_000, Trial: 8, Switch: 40, InviteCredit: 20);

    /// <summary>Payouts per device and day: one such player.</summary>
    public PayoutLimits DevicePayouts { get; set; } = new(Cash: 50_000, Orders: 1_500, Trial: 2, Switch: 10, InviteCredit: 5);
}
