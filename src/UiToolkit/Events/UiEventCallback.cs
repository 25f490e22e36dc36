namespace UiToolkit.Events;

/// <summary>Handler that receives the event context (sender, data, input, propagation control).</summary>
public delegate void UiEventCallback(UiEventContext context);
