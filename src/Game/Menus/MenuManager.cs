using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Menus;

/// <summary>The menu manager of a scene, on the object "Canvas": panels and pop-ups, the message pop-up, scene loading,
/// coin labels, button sounds and the back key, and the scene's start-up.</summary>
/// <remarks>Split by concern into partial files; the world and level chooser and the start-up offers add theirs.</remarks>
public sealed partial class MenuManager : Component
{
    /// <summary>Which panel the next back press acts on; its meaning depends on the scene (see the back key).</summary>
    public static int popupType = 1;

    public Menu? currentMenu;
    public Menu? currentPopUpMenu;
    public bool canEscape = true;
    /// <summary>Grey tint of a shop button whose item has been taken.</summary>
    public Color Siva = new(0.60784f, 0.60784f, 0.60784f, 1.0f);
    public List<SceneObject>? disabledObjects;
    public SceneObject? worldSelectHeader;
    public SceneObject? levelSelectHeader;
    public SceneObject? shopHeader;
    public SceneObject? ratePopUp;
    public SceneObject? crossPromotionInterstitial;
    public SceneObject? Levels;
    public TextLabel? CoinsWorld;
    public TextLabel? CoinsLevel;
    public TextLabel? CoinsShop;
    /// <summary>Seconds before a start-up offer or prompt appears.</summary>
    public float timePopUp = 1.2f;

    internal static void ResetStatics() => popupType = 1;

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void RegisterReset() => ProcessState.Register(ResetStatics);
}
