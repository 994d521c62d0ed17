using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The tray on the counter: the plate with the burger stacked on it, the side dishes, and the badge.</summary>
public static partial class GamePlayScene
{
    /// <summary>The tray's place on the counter, in the counter holder (the championship puts it there too).</summary>
    private const float TrayX = -190, TrayY = 236;

    /// <summary>Where the tray waits out of sight between orders.</summary>
    private const float TrayAwayX = -1300;

    /// <summary>Height of one burger layer in the stack.</summary>
    private const float LayerStep = 26;

    private static SceneObject TrayOnCounter() =>
        Obj("CounterHolder", At(0, -251, 1920, 500),
            Obj("FoodDeliveryHolder", At(TrayAwayX, TrayY, 520, 140), TrayAnimation(),
                Obj("TrayHolder", Fill(),
                    Obj("Tray", Fill(), Img(W(BuiltWorld, "tray"))),
                    Obj("Plate", At(-95, 12, 300, 80), Img(W(BuiltWorld, "plate")), PlateAnimation(),
                        Obj("DeliveryHolder", At(0, 0, 240, 90),
                            Enumerable.Range(0, 10).Select(j => StackSlot("Stack" + (j + 1), 0, 22 + j * LayerStep, 240, 90)))),
                    Obj("DeliverySideFoodHolder", At(145, 18, 200, 110),
                        SideSlotPlaces.Select((p, k) => StackSlot("SideFood" + (k + 1), p.x, p.y, 78, 78))))));

    /// <summary>Side dishes on the tray: two at the back, two in front.</summary>
    private static readonly (float x, float y)[] SideSlotPlaces = { (-40, 26), (40, 26), (-40, -14), (40, -14) };

    /// <summary>An empty place for a layer or a side dish; it drops in when filled.</summary>
    private static SceneObject StackSlot(string name, float x, float y, float w, float h) =>
        Obj(name, At(x, y, w, h), Img(P("ui/empty")), Anim(
            State("IgredientArrival", Clip(0.3f)
                .Move("", (0f, x, y + 70), (0.16f, x, y))
                .ScaleXY("", (0f, 1f, 1f), (0.16f, 1f, 1f), (0.22f, 1.1f, 0.86f), (0.3f, 1f, 1f))
                .Alpha("", (0f, 0.4f), (0.1f, 1f))),
            State("IgredientDeparting", Clip(0.15f)
                .Move("", (0f, x, y), (0.15f, x, y + 40))
                .Alpha("", (0f, 1f), (0.15f, 0f)))));

    /// <summary>The tray slides in from the left; after a served meal it goes to the customer and a fresh one follows.</summary>
    private static Animator TrayAnimation() => Anim(
        State("TrayArriving", Clip(0.45f)
            .Track("", AnimProperty.AnchoredPosition,
                new AnimKey(0f, new(TrayAwayX, TrayY, 0, 0), Ease.QuadOut),
                new AnimKey(0.45f, new(TrayX, TrayY, 0, 0)))
            .Scale("", (0f, 1f))),
        State("TrayDeparting", Clip(1.1f)
            .Move("", (0f, TrayX, TrayY), (0.3f, -40f, TrayY + 110), (0.4f, -40f, TrayY + 110), (0.41f, TrayAwayX, TrayY))
            .Scale("", (0f, 1f), (0.3f, 0.75f), (0.4f, 0f), (0.41f, 1f)), next: "TrayArriving"));

    private static Animator PlateAnimation() => Anim(
        State("IgredientArrival", Clip(0.25f).ScaleXY("", (0f, 1f, 1f), (0.1f, 1.06f, 0.9f), (0.25f, 1f, 1f))),
        State("IgredientDeparting", Clip(0.3f).ScalePop("", (0f, 0.6f), (0.3f, 1f))));

    /// <summary>The badge that pops up over the tray: right or wrong.</summary>
    private static SceneObject Badge() =>
        Obj("CorrectHolder", At(-520, 140, 220, 220),
            Obj("Rays", At(0, 0, 260, 260), Inactive, Img(P("end/rays"), Color.white.WithAlpha(0.7f))),
            Obj("Badge", At(0, 0, 160, 160), Inactive, Img(P("ui/correct"))),
            Anim(State("CorrectArrival", Clip(1.0f)
                .Active("Rays", (0f, true), (1.0f, false))
                .Active("Badge", (0f, true), (1.0f, false))
                .Track("Badge", AnimProperty.Scale, ScaleKey(0f, 0.2f, Ease.BackOut), ScaleKey(0.25f, 1f),
                    ScaleKey(0.75f, 1f, Ease.QuadIn), ScaleKey(1.0f, 0f))
                .Scale("Rays", (0f, 0.3f), (0.3f, 1f), (0.75f, 1f), (1.0f, 0f))
                .Rotate("Rays", (0f, 0f), (1.0f, 60f)))));
}
