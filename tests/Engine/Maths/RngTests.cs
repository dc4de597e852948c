/*
 * Checks that the board's random sequence depends on the seed alone, by replaying it with other
 * draws in between.
 */
namespace Quabble.Tests;

public sealed class RngTests
{
    [Fact]
    public void WhatElseIsDrawnMeanwhileLeavesTheBoardsDrawsAsTheyWere()
    {
        Rng.Seed(11);
        int[] undisturbed = [.. Enumerable.Range(0, 20).Select(_ => Rng.Board.Range(0, 1000))];

        Rng.Seed(11);
        int[] disturbed = [.. Enumerable.Range(0, 20).Select(draw =>
        {
            // Both draws come before each board draw, so a shared state would show from the first
            // number.
            _ = Rng.InsideUnitCircle;
            _ = Rng.NewGuid();
            return Rng.Board.Range(0, 1000);
        })];

        Assert.Equal(undisturbed, disturbed);
    }
}
