/*
 * Checks that UI tweens move their property linearly on real time and that canvas group alpha
 * multiplies down to the graphics below. Both tests start from Panel, which puts one filled image
 * with a canvas group on a canvas, and make the fixture's world current before they touch it.
 */
using System.Numerics;

namespace Holdout.Engine.Tests.UI;

public class UiTweenTests
{
    private static (UiFixture Ui, Image Image, CanvasGroup Group) Panel()
    {
        Image image = null!;
        CanvasGroup group = null!;
        var ui = new UiFixture(_ =>
        {
            image = UiFixture.Image("panel", UiFixture.Canvas("hud").Transform, 0, 0, 100, 100);
            group = image.GameObject.AddComponent(new CanvasGroup());
            image.Type = ImageType.Filled;
        });
        return (ui, image, group);
    }

    public static TheoryData<string, float> HalfwayCases => new()
    {
        { "anchored position", 50f },
        { "canvas group alpha", 0.5f },
        { "image alpha", 0.5f },
        { "image fill", 0.5f },
        { "image colour red channel", 0.5f },
    };

    /// <summary>Each tween goes from its value (0) toward 1 (or 100 px) over 1 s, linear, on real time while the game is paused.</summary>
    [Theory]
    [MemberData(nameof(HalfwayCases))]
    public void Ui_tweens_run_linear_on_real_time_and_land_on_their_end(string property, float halfway)
    {
        var (ui, image, group) = Panel();
        ui.Host.World.MakeCurrent();
        var rect = image.RectTransform;
        group.Alpha = 0;
        image.Color = new Vector4(0, 0, 0, 0);
        image.FillAmount = 0;
        var completed = false;
        var tween = property switch
        {
            "anchored position" => rect.TweenAnchoredPosition(new Vector2(100, 0), 1f),
            "canvas group alpha" => group.TweenAlpha(1f, 1f),
            "image alpha" => image.TweenAlpha(1f, 1f),
            "image fill" => image.TweenFill(1f, 1f),
            _ => image.TweenColor(new Vector4(1, 0, 0, 1), 1f),
        };
        // SetUpdate(true) puts the tween on unscaled time; without it the zero TimeScale below
        // would hold the value at its start.
        tween.SetEase(Ease.Linear).SetUpdate(true).OnComplete(() => completed = true);
        float Read() => property switch
        {
            "anchored position" => rect.AnchoredPosition.X,
            "canvas group alpha" => group.Alpha,
            "image alpha" => image.Color.W,
            "image fill" => image.FillAmount,
            _ => image.Color.X,
        };
        Time.TimeScale = 0f;
        ui.Host.Step = 0.25f;

        // Two steps of 0.25 s make 0.5 s of the 1 s tween. Three more reach 1.25 s, past the end,
        // so the second reading also shows that the value stops there: the position is 100, not
        // 125.
        ui.Host.Frames(2);
        var atHalf = Read();
        ui.Host.Frames(3);

        Assert.Equal(halfway, atHalf, 3);
        Assert.Equal(halfway * 2, Read(), 3);
        Assert.True(completed);
    }

    [Fact]
    public void A_group_fade_reaches_every_graphic_below_it()
    {
        var (ui, image, group) = Panel();
        ui.Host.World.MakeCurrent();
        var label = UiFixture.Box<Text>("label", image.Transform, 0, 0, 50, 20);
        label.Color = new Vector4(1, 1, 1, 0.8f);
        var inner = label.GameObject.AddComponent(new CanvasGroup { Alpha = 0.5f });

        group.Alpha = 0.5f;

        // Alphas multiply along the parent chain: 0.5 from panel, 0.5 from label's own group and
        // 0.8 from its colour give 0.2. Once the inner group ignores its parents, panel's 0.5
        // drops out and 0.4 remains.
        Assert.Equal(0.5f * 0.5f * 0.8f, label.DrawColor.W, 5);
        inner.IgnoreParentGroups = true;
        Assert.Equal(0.5f * 0.8f, label.DrawColor.W, 5);
    }
}
