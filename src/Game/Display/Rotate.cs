using System.Numerics;
using Zvz.Platform.Api;
using Zvz.Platform.Core;

namespace Zvz.Game.Display;

/// <summary>Spins its object about the y axis at 100 degrees per second of game time.</summary>
public sealed class Rotate : Component
{
    public Vector3 angle;

    protected override void SceneStarted() => angle = Layout.eulerAngles;

    protected override void EveryFrame()
    {
        angle.Y += 100f * GameTime.deltaTime;
        Layout.eulerAngles = angle;
    }
}
