namespace Vexa;

/// <summary>What an ad unit last did. It is only for show: readiness always comes from the network.</summary>
public enum EAdUnitState { None, Loading, Loaded, LoadFailed, Showing, Displayed, DisplayFailed, Hidden }
