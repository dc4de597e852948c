namespace Quabble.Levels;

/// <summary>The names that design files give to the bar layers, from the bottom one up.</summary>
internal enum BarColour
{
    Red,
    Orange,
    Yellow,
    Green,
    Teal,
    Blue,
    Purple,
    Pink,
    Brown,
}
