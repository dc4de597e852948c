using Quabble.Events;

namespace Quabble.Collection;

/// <summary>Bingo's bag on the level's screen, in the same place as the collector's: only the bag being filled slides in.</summary>
public sealed class BingoEvent_TokenBag : TokenEventBag
{
    private static BingoEvent_TokenBag? m_Instance;

    /// <summary>The bag of the level's screen, also while that screen is hidden; none before the screen is built.</summary>
    public static BingoEvent_TokenBag? gInstance => m_Instance.Alive();

    /// <summary>What the bag holds; nothing before the first level.</summary>
    public static int Tokens => gInstance?.tokenAmount ?? 0;

    private static BingoEventManager? Bingo => GameEventManager.BingoEvent.Started;

    public override void ResetToken()
    {
        x2Token = Bingo?.IsX2TokenEvent() ?? false;
        base.ResetToken();
    }

    protected override Sprite? GetTokenSprite() => Bingo?.Config?.TokenSprite;

    protected override bool IsEventOpen() => Bingo?.IsOpen() ?? false;

    // The first bag built is the one; the level's screen may still be asleep when the first level asks for it.
    protected override void Build()
    {
        if (gInstance is { } first && first != this)
        {
            Node.Destroy();
            return;
        }

        m_Instance = this;
        base.Build();
    }
}
