/*
 * Builds a drawable picture for a look and part by joining a painter from one lookup table with
 * the part's frame and pixel size from CustomerFigureLayout. All and ForLook both go through Make,
 * which hands ArtKit.Make a callback that centres the origin before it calls the painter. Picture
 * names end in the part name, which PaintFigure cuts out after the last slash to find each image.
 */
using SkiaSharp;
using Zvz.Platform.Graphics;

namespace Zvz.Content.Pictures.Customers;

/// <summary>
/// The customer picture book: 25 part pictures for each of the 21 looks, named "customer/{look}/{part}".
/// Each picture has the pixel size of the figure image it is shown on, so it appears 1:1.
/// </summary>
public static partial class CustomerPictures
{
    /// <summary>
    /// The canvas arrives with its origin at the picture's centre; painters that work in face or
    /// eye space use the frame to move it on from there.
    /// </summary>
    private delegate void PartPainter(SKCanvas c, CustomerLook look, FigurePart frame);

    /// <summary>
    /// Keys are case-sensitive and must cover CustomerFigureLayout.LookParts, since a listed part
    /// without an entry makes Make throw.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, PartPainter> Painters = new Dictionary<string, PartPainter>
    {
        ["head"] = HeadPainter.Paint,
        ["body"] = BodyPainter.Body,
        ["upperArm"] = LimbPainter.UpperArm,
        ["lowerArm"] = LimbPainter.LowerArm,
        ["neck"] = BodyPainter.Neck,
        ["fist1"] = LimbPainter.Fist,
        ["fist2"] = LimbPainter.OpenHand,
        ["leg"] = LimbPainter.Leg,
        ["eyeOutlineNormal"] = EyePainter.OutlineNormal,
        ["eyeWhiteNormal"] = EyePainter.WhiteNormal,
        ["eyeOutlineMad"] = EyePainter.OutlineMad,
        ["eyeWhiteMad"] = EyePainter.WhiteMad,
        ["eyeLidOpen"] = EyePainter.LidHalf,
        ["eyeLidClosed"] = EyePainter.LidClosed,
        ["mouthSad"] = MouthPainter.Sad,
        ["mouthNormal"] = MouthPainter.Normal,
        ["mouthMad"] = MouthPainter.Mad,
        ["mouthHappy"] = MouthPainter.Happy,
        ["eyeBall"] = EyePainter.Ball,
        ["eyeBag"] = EyePainter.Bag,
        ["eyeBrown"] = EyePainter.BrowMad,
        ["nose"] = NosePainter.Paint,
        ["whiteCircle"] = LimbPainter.Shadow,
        ["downAccessory"] = ChestwearPainter.Paint,
        ["upAccessory"] = HeadwearPainter.Paint,
    };

    public static string Name(int look, string part) => $"customer/{look}/{part}";

    /// <summary>
    /// Runs lazily, so each enumeration calls Make again for each look and part.
    /// </summary>
    public static IEnumerable<Picture> All() =>
        CustomerCast.Looks.SelectMany(look => CustomerFigureLayout.LookParts.Select(part => Make(look, part)));

    public static IEnumerable<Picture> ForLook(int look) =>
        CustomerFigureLayout.LookParts.Select(part => Make(CustomerCast.Look(look), part));

    public static Picture Make(CustomerLook look, string part)
    {
        if (!Painters.TryGetValue(part, out var painter))
            throw new ArgumentException(
                $"customer looks have no part '{part}'; parts are: {string.Join(", ", CustomerFigureLayout.LookParts)}", nameof(part));
        var frame = CustomerFigureLayout.Frame(part);
        var (w, h) = CustomerFigureLayout.PictureSize(part);
        return ArtKit.Make(Name(look.Number, part), w, h, c =>
        {
            c.Save();
            c.Translate(w / 2f, h / 2f);
            painter(c, look, frame);
            c.Restore();
        });
    }
}
