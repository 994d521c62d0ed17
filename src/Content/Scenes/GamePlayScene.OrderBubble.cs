using Zvz.Platform.Core;
using static Zvz.Platform.Scenes.SceneBuild;

namespace Zvz.Content.Scenes;

/// <summary>The customer's order in a speech bubble beside the head: the burger bottom first, the side dishes below.</summary>
public static partial class GamePlayScene
{
    private const float BubbleLayerStep = 24;

    private static SceneObject OrderBubble() =>
        Obj("OrderHolder", At(400, 258, 420, 520), Scaled(0.85f), Img(P("ui/order-bubble")),
            Obj("MainMealOrder", At(0, -70, 220, 82),
                Enumerable.Range(0, 10).Select(j =>
                    Obj("OrderLayer" + (j + 1), At(0, j * BubbleLayerStep, 220, 82), Img(P("ui/empty"))))),
            Obj("SideFoodOrder", At(0, -160, 360, 84),
                Enumerable.Range(0, 4).Select(k =>
                    Obj("OrderSideFood" + (k + 1), At(-132 + k * 88, 0, 82, 82), Img(P("ui/empty"))))));
}
