namespace Quabble.Services;

/// <summary>Events without parameters that feed the analytics service's predictions.</summary>
public enum ML_EVENT_TYPE { unlock_level }
