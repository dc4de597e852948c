namespace Vexa;

/// <summary>How much the SDK logs; each level includes those before it.</summary>
public enum ELogLevel { Error, Warning, Info, Silly }
