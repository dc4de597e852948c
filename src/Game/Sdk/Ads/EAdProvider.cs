namespace Vexa;

/// <summary>The ad providers that remote configuration can name. All but the last mean the default provider.</summary>
public enum EAdProvider { Default, MaxDefault, MaxBidfloor, Admob, MaxBidfloorSuper }
