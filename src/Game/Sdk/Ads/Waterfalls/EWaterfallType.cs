namespace Vexa;

/// <summary>The network's waterfalls, from the cheapest up. After None, this is the order of the floor table's columns.</summary>
public enum EWaterfallType { None, Default, Default1, Wf1 = 10, Wf2, Wf3, Wf4, Wf5, Wf6 }
