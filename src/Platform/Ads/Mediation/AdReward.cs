namespace Quabble.Platform;

/// <summary>What the network says a watched ad is worth. The game decides its rewards for itself.</summary>
public sealed record AdReward(string Label, int Amount);
