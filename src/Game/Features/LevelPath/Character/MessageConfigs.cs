namespace Quabble.Features;

/// <summary>What the path's character says in each mood, and how it moves while it says it.</summary>
public sealed class MessageConfigs
{
    public MessageText[] happyMessages = [];
    public MessageText[] sadMessages = [];
    public MessageText[] idleMessages = [];

    /// <summary>The greetings for morning, afternoon and evening.</summary>
    public MessageText[] freeMessages = [];

    public static MessageConfigs Instance => Resources.RequiredTable<MessageConfigs>("Message/MessageConfigs");

    public MessageText GetHappyMessage() => Rng.Pick(happyMessages);

    public MessageText GetSadMessage() => Rng.Pick(sadMessages);

    public MessageText GetIdleMessage() => Rng.Pick(idleMessages);

    public MessageText GetFreeMessage(int hour) => freeMessages[hour switch { >= 1 and <= 10 => 0, >= 11 and <= 17 => 1, _ => 2 }];
}

/// <summary>One line of the character's. Its members are set as the table is read, not through a constructor made for them.</summary>
public sealed record MessageText
{
    /// <summary>The line's text key; empty for a mood without words.</summary>
    public string message { get; init; } = "";

    public string nameAnim { get; init; } = "";

    /// <summary>The line has a place for the share of players who win at the current level.</summary>
    public bool isMsRatioWin { get; init; }
}
