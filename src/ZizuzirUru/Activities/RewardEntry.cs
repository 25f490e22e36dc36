namespace ZizuzirUru.Activities;

/// <summary>One reward of a prop-reward popup: its icon, its text and what the receiver pays out.</summary>
public sealed record RewardEntry(object? Icon, string Text, object? Payload);
