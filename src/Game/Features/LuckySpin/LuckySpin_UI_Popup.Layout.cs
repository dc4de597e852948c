/*
 * Arranges nodes held in the popup's fields into a frame with the jackpot banner, the wheel and
 * one box shared by the spin and stop buttons. Layout hangs the spokes on _RectWheel, which the
 * spin turns, while rim, bulbs, hub and pointer are its siblings and stand still. Slot positions
 * here must agree with TargetAngle, or the wheel would stop on a different prize from the one
 * drawn.
 */
using Quabble.UI;

namespace Quabble.Features;

// The wheel's layout: a rim of bulbs, eight wedges that turn with their prizes, a hub, and the pointer at the top.
public sealed partial class LuckySpin_UI_Popup
{
    public static readonly Color Accent = Color.Lerp(Palette.Danger, Palette.Reward, 0.25f);

    private const float WheelSize = PopupFrame.ContentWidth;
    private const float WheelFace = 620;
    private const int LightCount = 16;
    /// <summary>
    /// Kept even, so that idle lights, lit by odd or even index, also alternate where the last bulb
    /// meets the first.
    /// </summary>
    private const float LightRadius = 348;
    private const float SlotRadius = 200;

    private static readonly Color LightOff = Palette.Muted.Darker(0.35f);
    private static readonly Color[] WedgeColors = [Palette.Frame, Palette.Neutral, Palette.Danger, Palette.Go];

    protected override INode Layout()
    {
        var slots = LuckySpinConfig.GetLuckySpinCfg();
        // Runs to SlotCount, so a shorter table still gives a full wheel.
        for (int i = 0; i < LuckySpinConfig.SlotCount; i++)
            _RectWheel.Add(Spoke(i, i < slots.Length && slots[i].isJackpot));

        BuildStopClips();
        return new PopupFrame("LuckySpin.Title", ClickClose)
        {
            Accent = Accent,
            Header = Ui.Picture("luckyspin/header", 300),
            Content = [JackpotBanner(), Wheel(), Ui.Box(Ui.ButtonWidth, Ui.ButtonHeight, _BtnCoin, _BtnStop.Hidden())],
            Overlay = [new CoinController().InPopupCorner()],
        };
    }

    private Node JackpotBanner() => Ui.Box(560, 96,
        Ui.Row(14, Ui.Text("LuckySpin.Jackpot", TextStyles.Heading.On(Palette.Reward)).Within(280), Ui.Icon("coin", 70), _TextRwJackpot))
        .On(PlateStyle.Glossy(Palette.Reward, PlateStyle.Round)).Named("JackpotBanner");

    private Node Wheel()
    {
        var bulbs = Ui.Layer("Bulbs");
        for (int i = 0; i < LightCount; i++)
        {
            // Bulb 0 sits at the top; bulb 4, at 90 degrees, at x = 348, y = 0.
            float angle = i * 360f / LightCount * MathF.PI / 180;
            bulbs.Add(_FxLights[i].Sized(44).At(LightRadius * MathF.Sin(angle), LightRadius * MathF.Cos(angle)));
        }

        return Ui.Box(WheelSize, WheelSize,
            rays.Sized(WheelSize * 1.1f),
            Ui.Picture("luckyspin/rim", WheelSize),
            bulbs,
            _RectWheel,
            _FxRing.Node,
            _FxDust.Node,
            Ui.Picture("luckyspin/hub", 170),
            Ui.Picture("luckyspin/pointer", 120).At(Anchor.Top, 0, -10));
    }

    /// <summary>Slot <paramref name="index"/>'s wedge and prize, turned to its place on the wheel.</summary>
    private Node Spoke(int index, bool isJackpot)
    {
        // The chord of one slot at the rim, plus 8: with eight slots, 620 × sin 22.5° + 8, about
        // 245.
        float wedgeWidth = 2 * WheelFace / 2 * MathF.Sin(SlotAngle / 2 * MathF.PI / 180) + 8;
        var tint = isJackpot ? Palette.Reward : WedgeColors[index % WedgeColors.Length];
        var wedge = new Image("luckyspin/wedge") { Color = tint }.Sized(wedgeWidth, WheelFace / 2).At(0, WheelFace / 4);
        return new Node("Slot" + index).Turned(SlotAngle * index).Holding(wedge, _LuckySlots[index].At(0, SlotRadius));
    }

    private void BuildStopClips()
    {
        _BtnStop.Node.With(stopClips);
        // SetEnableBtnStop plays both clips by name. This one ends at the scale it starts from, so
        // it loops without a jump.
        stopClips.Add("ButtonSuggest", 0.9f).Scale(_BtnStop, (0, 1), (0.45f, 1.06f), (0.9f, 1)).Looping();
        stopClips.Add("ButtonIdle", 0.15f).Scale(_BtnStop, (0, 1), (0.15f, 1));
    }
}
