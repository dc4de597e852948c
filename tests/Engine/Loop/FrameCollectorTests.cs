namespace Quabble.Tests;

public class FrameCollectorTests
{
    private const long Megabyte = 1 << 20;

    [Theory]
    [InlineData(3.0, 2.0, 512 * 1024, false)] // too little garbage to be worth a pause
    [InlineData(3.0, 2.0, Megabyte, true)] // a quiet frame with a megabyte behind it
    [InlineData(3.9, 2.0, 2 * Megabyte, true)] // just inside a third of a frame
    [InlineData(5.0, 2.0, 2 * Megabyte, false)] // a popup being made: it waits for a quieter frame
    [InlineData(1.0, 5.5, 2 * Megabyte, false)] // collections lately took long, so even a quiet frame lacks the time
    [InlineData(9.0, 2.0, 4 * Megabyte, true)] // overdue: a frame with less to spare pays rather than the runtime's next
    [InlineData(11.0, 2.0, 6 * Megabyte, false)] // and still none that would miss the display's frame
    public void CollectsOnlyWhenTheFrameHasTimeForIt(double frameMs, double pauseMs, long allocated, bool due) =>
        Assert.Equal(due, FrameCollector.IsDue(frameMs, pauseMs, allocated));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(900 * 1024, 0)]
    [InlineData(Megabyte, 1)] // moved on to the oldest before the runtime lets it grow to several megabytes
    public void TakesTheOlderYoungGenerationAlongOnceItHoldsAMegabyte(long olderYoung, int generation) =>
        Assert.Equal(generation, FrameCollector.GenerationFor(olderYoung));
}
