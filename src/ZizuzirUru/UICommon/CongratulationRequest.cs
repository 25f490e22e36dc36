namespace ZizuzirUru.UICommon;

/// <summary>What a congratulation view shows: an icon, a count and a text, and what runs when it is done.</summary>
public sealed record CongratulationRequest(string? iconUrl, int count, string? text, Action onComplete);
