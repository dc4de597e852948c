namespace Quabble.Services;

/// <summary>Which currency boosters and continues are priced in.</summary>
public enum eCurrencyScript { None, Ticket, Coin }
