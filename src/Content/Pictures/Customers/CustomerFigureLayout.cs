namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// Where the 43 images of the customer figure sit. "Left" and "Right" are as the player sees the figure
/// (Left is at negative x). The groups say what moves together: "eyesNormal", "eyesMad", "lids" and
/// "mouth" all ride on the head, the head and both arms on the body (see <see cref="GroupParents"/>).
/// </summary>
public static class CustomerFigureLayout
{
    /// <summary>Centre of the face; the head's features are drawn around it.</summary>
    public const float FaceX = 0f, FaceY = 490f;

    /// <summary>Base of the neck, where the clothes hang from.</summary>
    public const float ChestX = 0f, ChestY = 362f;

    public const float EyeX = 44f, EyeY = 495f;
    public const float MadEyeY = 490f;

    internal const float ShoulderX = 106f, ShoulderY = 320f;
    internal const float UpperArmLength = 100f, LowerArmLength = 92f;
    internal const float UpperArmWidth = 64f, LowerArmWidth = 56f;

    // Degrees away from the body: the upper arm hangs out a little, the forearm comes back in.
    internal const float UpperArmSwing = 12f, LowerArmSwing = -8f;

    /// <summary>The look pictures in the order of the look record.</summary>
    public static IReadOnlyList<string> LookParts { get; } =
    [
        "head", "body", "upperArm", "lowerArm", "neck", "fist1", "fist2", "leg",
        "eyeOutlineNormal", "eyeWhiteNormal", "eyeOutlineMad", "eyeWhiteMad", "eyeLidOpen", "eyeLidClosed",
        "mouthSad", "mouthNormal", "mouthMad", "mouthHappy", "eyeBall", "eyeBag", "eyeBrown", "nose",
        "whiteCircle", "downAccessory", "upAccessory",
    ];

    /// <summary>Every image of the figure, back to front.</summary>
    public static IReadOnlyList<FigurePart> Parts { get; } = BuildParts();

    public static IReadOnlyList<string> NormalEyeImages { get; } =
    [
        "EyeLeftWhiteNormal", "EyeRightWhiteNormal", "EyeBallLeftNormal", "EyeBallRightNormal",
        "EyeLeftOutlineNormal", "EyeRightOutlineNormal",
    ];

    public static IReadOnlyList<string> MadEyeImages { get; } =
    [
        "EyeLeftWhiteMad", "EyeRightWhiteMad", "EyeBallLeftMad", "EyeBallRightMad",
        "EyeLeftOutlineMad", "EyeRightOutlineMad", "EyeBagLeftMad", "EyeBagRightMad",
        "EyeBrowLeftMad", "EyeBrowRightMad",
    ];

    /// <summary>Blinking: frame 1 shows the half-lowered lids, frame 2 the closed ones.</summary>
    public static IReadOnlyList<string> LidImages { get; } =
        ["EyeClosedLeft1Normal", "EyeClosedRight1Normal", "EyeClosedLeft2Normal", "EyeClosedRight2Normal"];

    public static IReadOnlyList<string> MouthImages { get; } = ["mouthSad", "mouthNormal", "mouthMad", "mouthHappy"];

    /// <summary>The closed fists, shown in every mood but a happy one.</summary>
    public static IReadOnlyList<string> FistImages { get; } = ["handLeft", "handRight"];

    /// <summary>The open hands of a happy customer.</summary>
    public static IReadOnlyList<string> OpenHandImages { get; } = ["handLeft2", "handRight2"];

    /// <summary>How far the eye balls glance aside, in canvas units, while the customer is nervous.</summary>
    public const float NervousGlanceX = 6f;

    /// <summary>Which group carries which: a group moves with its parent.</summary>
    public static IReadOnlyDictionary<string, string> GroupParents { get; } = new Dictionary<string, string>
    {
        ["head"] = "body", ["armLeft"] = "body", ["armRight"] = "body",
        ["eyesNormal"] = "head", ["eyesMad"] = "head", ["lids"] = "head", ["mouth"] = "head",
    };

    /// <summary>The moods a whole figure can be shown in; see <see cref="ImagesShownIn"/>.</summary>
    public static IReadOnlyList<string> Moods { get; } = ["idle", "nervous", "mad", "happy", "blink"];

    public static FigurePart Part(string name) =>
        Parts.FirstOrDefault(p => p.Name == name)
        ?? throw new ArgumentException($"the customer figure has no image '{name}'", nameof(name));

    /// <summary>The image a look picture is painted for: the widest one that shows it, unmirrored.</summary>
    public static FigurePart Frame(string lookPart) =>
        Parts.Where(p => p.LookPart == lookPart && !p.FlipX).OrderByDescending(p => p.Width * p.Height).FirstOrDefault()
        ?? throw new ArgumentException($"no image of the customer figure shows '{lookPart}'", nameof(lookPart));

    /// <summary>Pixel size of a look picture, so that it shows 1:1 on its image.</summary>
    public static (int Width, int Height) PictureSize(string lookPart)
    {
        var f = Frame(lookPart);
        return ((int)MathF.Round(f.Width), (int)MathF.Round(f.Height));
    }

    /// <summary>The images visible when the figure rests in a mood ("blinkHalf" is the first blink frame).</summary>
    public static IReadOnlySet<string> ImagesShownIn(string mood)
    {
        var shown = Parts.Select(p => p.Name).ToHashSet();
        shown.ExceptWith(MadEyeImages);
        shown.ExceptWith(LidImages);
        shown.ExceptWith(MouthImages);
        shown.ExceptWith(OpenHandImages);
        switch (mood)
        {
            case "idle": shown.Add("mouthNormal"); break;
            case "nervous": shown.Add("mouthSad"); break;
            case "mad":
                shown.ExceptWith(NormalEyeImages);
                shown.UnionWith(MadEyeImages);
                shown.Add("mouthMad");
                break;
            case "happy":
                shown.Add("mouthHappy");
                shown.ExceptWith(FistImages);
                shown.UnionWith(OpenHandImages);
                break;
            case "blink":
                shown.Add("mouthNormal");
                shown.UnionWith(["EyeClosedLeft2Normal", "EyeClosedRight2Normal"]);
                break;
            case "blinkHalf":
                shown.Add("mouthNormal");
                shown.UnionWith(["EyeClosedLeft1Normal", "EyeClosedRight1Normal"]);
                break;
            default:
                throw new ArgumentException(
                    $"unknown customer mood '{mood}'; use one of {string.Join(", ", Moods)} or blinkHalf", nameof(mood));
        }
        return shown;
    }

    private static List<FigurePart> BuildParts()
    {
        var parts = new List<FigurePart>();
        void Add(string name, string look, float x, float y, float w, float h, string group, float rot = 0, bool flip = false) =>
            parts.Add(new FigurePart(name, look, x, y, w, h, rot, flip, group));

        // Both sides of a pair: the picture is drawn for the left one and mirrored for the right.
        void Pair(string left, string right, string look, float x, float y, float w, float h, string group, float rot = 0)
        {
            Add(left, look, -x, y, w, h, group, rot);
            Add(right, look, x, y, w, h, group, rot == 0 ? 0 : -rot, flip: true);
        }

        Add("shadowBig", "whiteCircle", 0, 6, 330, 60, "shadow");
        Add("shadowSmallLeft", "whiteCircle", -44, 6, 130, 34, "shadow");
        Add("shadowSmallRight", "whiteCircle", 44, 6, 130, 34, "shadow");

        Pair("legLeft", "legRight", "leg", 40, 100, 90, 204, "body");
        Add("body", "body", 0, 225, 264, 300, "body");

        foreach (var (side, s) in new[] { ("Left", -1f), ("Right", 1f) })
            AddArm(parts, side, s);

        Add("neck", "neck", 0, 372, 72, 64, "body");
        Add("head", "head", 0, 505, 330, 340, "head");

        Pair("EyeLeftWhiteNormal", "EyeRightWhiteNormal", "eyeWhiteNormal", EyeX, EyeY, 62, 72, "eyesNormal");
        Pair("EyeLeftWhiteMad", "EyeRightWhiteMad", "eyeWhiteMad", EyeX, MadEyeY, 62, 58, "eyesMad");
        // The balls sit a touch inwards and down, so the customer looks straight at the player.
        Add("EyeBallLeftNormal", "eyeBall", -EyeX + 2, EyeY - 4, 34, 38, "eyesNormal");
        Add("EyeBallRightNormal", "eyeBall", EyeX - 2, EyeY - 4, 34, 38, "eyesNormal");
        Add("EyeBallLeftMad", "eyeBall", -EyeX + 3, MadEyeY - 6, 34, 38, "eyesMad");
        Add("EyeBallRightMad", "eyeBall", EyeX - 3, MadEyeY - 6, 34, 38, "eyesMad");
        Pair("EyeLeftOutlineNormal", "EyeRightOutlineNormal", "eyeOutlineNormal", EyeX, EyeY + 17, 80, 112, "eyesNormal");
        Pair("EyeLeftOutlineMad", "EyeRightOutlineMad", "eyeOutlineMad", EyeX, MadEyeY, 80, 64, "eyesMad");
        Pair("EyeClosedLeft1Normal", "EyeClosedRight1Normal", "eyeLidOpen", EyeX, EyeY, 80, 76, "lids");
        Pair("EyeClosedLeft2Normal", "EyeClosedRight2Normal", "eyeLidClosed", EyeX, EyeY, 80, 76, "lids");
        Pair("EyeBagLeftMad", "EyeBagRightMad", "eyeBag", EyeX + 4, MadEyeY - 32, 96, 64, "eyesMad");
        Pair("EyeBrowLeftMad", "EyeBrowRightMad", "eyeBrown", EyeX - 2, MadEyeY + 34, 78, 36, "eyesMad", rot: -18);

        Add("mouthSad", "mouthSad", 0, 430, 84, 44, "mouth");
        Add("mouthNormal", "mouthNormal", 0, 430, 88, 44, "mouth");
        Add("mouthMad", "mouthMad", 0, 428, 96, 56, "mouth");
        Add("mouthHappy", "mouthHappy", 0, 424, 108, 74, "mouth");
        Add("nose", "nose", 0, 452, 124, 76, "head");

        Add("downAccessory", "downAccessory", 0, 274, 240, 232, "body");
        Add("upAccessory", "upAccessory", 0, 528, 340, 350, "head");
        return parts;
    }

    // The arm hangs as a chain from the shoulder: upper arm, forearm, then the hand at the wrist.
    private static void AddArm(List<FigurePart> parts, string side, float s)
    {
        var group = "arm" + side;
        bool flip = s > 0;
        float a1 = UpperArmSwing * MathF.PI / 180f, a2 = LowerArmSwing * MathF.PI / 180f;
        float sx = s * ShoulderX, sy = ShoulderY;
        float ex = sx + s * MathF.Sin(a1) * UpperArmLength, ey = sy - MathF.Cos(a1) * UpperArmLength;
        float wx = ex + s * MathF.Sin(a2) * LowerArmLength, wy = ey - MathF.Cos(a2) * LowerArmLength;
        float r1 = s * UpperArmSwing, r2 = s * LowerArmSwing;
        (float X, float Y) AlongForearm(float d) => (wx + s * MathF.Sin(a2) * d, wy - MathF.Cos(a2) * d);

        var fist = AlongForearm(22);
        var open = AlongForearm(32);
        parts.Add(new FigurePart("hand" + side, "fist1", fist.X, fist.Y, 68, 66, r2, flip, group));
        parts.Add(new FigurePart("hand" + side + "2", "fist2", open.X, open.Y, 74, 88, r2, flip, group));
        parts.Add(new FigurePart("lowerArm" + side, "lowerArm", (ex + wx) / 2, (ey + wy) / 2,
            LowerArmWidth, LowerArmLength + LowerArmWidth, r2, flip, group));
        parts.Add(new FigurePart("upperArm" + side, "upperArm", (sx + ex) / 2, (sy + ey) / 2,
            UpperArmWidth, UpperArmLength + UpperArmWidth, r1, flip, group));
    }
}
