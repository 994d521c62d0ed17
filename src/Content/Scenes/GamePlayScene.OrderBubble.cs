using Zvz.Game.Menus;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The customer's order in a speech bubble beside the head: the burger bottom first, the side dishes below.</summary>
/// <remarks>The bubble stays out of sight (scaled to nothing) until a customer stands at the counter with an order: the
/// customer's walk-in pops it up and a departure takes it away (<see cref="AnimEvents.ShowOrderBubble"/>,
/// <see cref="AnimEvents.HideOrderBubble"/>). In the championship there is no order, so it never shows.</remarks>
public static partial class GamePlayScene
{
    private const float BubbleLayerStep = 24, BubbleScale = 0.85f;

    private static SceneObject OrderBubble() =>
        Obj("OrderHolder", At(400, 258, 420, 520), Scaled(0), Img(P("ui/order-bubble")), OrderBubbleAnimations(),
            Obj("MainMealOrder", At(0, -70, 220, 82),
                Enumerable.Range(0, 10).Select(j =>
                    Obj("OrderLayer" + (j + 1), At(0, j * BubbleLayerStep, 220, 82), Img(P("ui/empty"))))),
            Obj("SideFoodOrder", At(0, -160, 360, 84),
                Enumerable.Range(0, 4).Select(k =>
                    Obj("OrderSideFood" + (k + 1), At(-132 + k * 88, 0, 82, 82), Img(P("ui/empty"))))));

    private static Animator OrderBubbleAnimations() => Anim(
        State("OrderBubbleArriving", Clip(0.3f)
            .Track("", AnimProperty.Scale, ScaleKey(0f, 0f, Ease.BackOut), ScaleKey(0.3f, BubbleScale))),
        State("OrderBubbleDeparting", Clip(0.15f).Scale("", (0f, BubbleScale), (0.15f, 0f))));
}
