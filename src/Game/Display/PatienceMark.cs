using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Display;

/// <summary>The little face at the end of the patience bar: calm, nervous or mad by how full the bar is.</summary>
/// <remarks>The bar's green, yellow and red are the very colours a red-green colour-blind player mixes up; the face
/// tells the same stages by its shape. It follows the bar's fill, whoever changes it (the patience count, the freeze,
/// the patience bonus), at the bar's own colour steps.</remarks>
public sealed class PatienceMark : Component
{
    public const float CalmFrom = 0.66f, NervousFrom = 0.33f;

    /// <summary>The bar whose fill is read; set by the scene data.</summary>
    public Image? bar;
    public Picture? calm, nervous, mad;

    private Image? _image;

    protected override void SceneStarted()
    {
        _image = gameObject.Get<Image>();
        Follow();
    }

    protected override void EveryFrame() => Follow();

    /// <summary>The face for a fill amount of the bar.</summary>
    public Picture? For(float fill) => fill >= CalmFrom ? calm : fill >= NervousFrom ? nervous : mad;

    private void Follow()
    {
        if (bar == null || _image == null) return;
        var want = For(bar.fillAmount);
        if (!ReferenceEquals(_image.sprite, want)) _image.sprite = want;
    }
}
