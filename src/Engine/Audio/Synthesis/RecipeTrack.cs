namespace Quabble.Engine;

/// <summary>One line of a recipe: an instrument and what it plays.</summary>
public sealed record RecipeTrack
{
    /// <summary>The name of a shared instrument; a one-off sound gives its <see cref="Layers"/> instead.</summary>
    public string? Instrument { get; init; }

    public SoundLayer[]? Layers { get; init; }

    /// <summary>The steps to play, in the notation of docs/sound.md; several lines are read as one.</summary>
    public string[] Notes { get; init; } = ["x"];

    /// <summary>In an effect: when the first step falls, in seconds.</summary>
    public double At { get; init; }

    /// <summary>In an effect: the length of a step, in seconds.</summary>
    public double Step { get; init; } = 0.1;

    /// <summary>In music: the first bar played, counted from 1. The notes repeat until <see cref="To"/> or the end.</summary>
    public int From { get; init; } = 1;

    public int? To { get; init; }

    /// <summary>The lowest note from which chords and chord tones are built.</summary>
    public string Register { get; init; } = "G3";

    public float Gain { get; init; } = 1;
    public float Pan { get; init; }
}
