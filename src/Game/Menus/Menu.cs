using System.Numerics;
using Zvz.Platform.Animation;
using Zvz.Platform.Core;

namespace Zvz.Game.Menus;

/// <summary>An animated panel or pop-up: its animation player's "IsOpen" opens it (true) and closes it (false).</summary>
public sealed class Menu : Component
{
    private Animator? _animtor;

    public bool IsOpen
    {
        get => Player.GetBool("IsOpen");
        set => Player.SetBool("IsOpen", value);
    }

    // A panel asked about before it was ever active has not been created yet; its player is taken then.
    private Animator Player => _animtor ??= gameObject.Require<Animator>();

    protected override void Created()
    {
        _animtor = Get<Animator>();
        // The panel covers exactly what its anchors span, whatever offsets the scene gave it.
        Layout.offsetMin = Vector2.Zero;
        Layout.offsetMax = Vector2.Zero;
    }

    /// <summary>Switches the panel off; bound to the end of a closing animation.</summary>
    public void ResetObject() => gameObject.SetActive(false);

    /// <summary>Switches off the object of that name, if there is one and it is on; bound to animation events.</summary>
    public void DisableObject(string name)
    {
        var o = SceneObject.Find(name);
        if (o != null && o.activeSelf) o.SetActive(false);
    }
}
