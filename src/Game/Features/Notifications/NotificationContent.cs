namespace Quabble.Features;

/// <summary>The title and the body of one reminder.</summary>
public sealed record NotificationContent(string title, string body);
