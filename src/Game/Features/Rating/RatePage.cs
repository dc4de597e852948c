using Quabble.UI;

namespace Quabble.Features;

/// <summary>A page of the rating prompt with a row of stars on it.</summary>
public abstract class RatePage : Component
{
    public const int MostStars = 5;

    private readonly StarRateItem[] stars;

    protected RatePage() => stars = [.. Enumerable.Range(1, MostStars).Select(count => new StarRateItem(count, ClickStar))];

    public virtual void ClickStar(int count) => SetStar(count);

    public void SetStar(int count)
    {
        for (int index = 0; index < stars.Length; index++)
            stars[index].SetLight(index < count);
    }

    protected Row StarRow() => Ui.Row(8, stars);
}
