namespace Vexa;

/// <summary>The network family that an ad record comes from.</summary>
public enum EAdPlatform { Applovin, Admob }
