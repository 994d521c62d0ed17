/*
 * Holds the fixed cast and builds the catalogue of 21 looks once, when the class is initialised.
 * The character fields come first, BuildLooks combines them with clothes, colours and accessories,
 * and Look hands out a result by number. A look's number is its place in the list, so the order of
 * the Add calls is part of the contract. Looks come in threes in the same order as Characters,
 * which makes number / 3 the index of the character.
 */
using SkiaSharp;
using static Zvz.Content.Pictures.ArtKit;

namespace Zvz.Content.Pictures.Customers;

/// <summary>The seven regulars of the restaurant and their three looks each; look number = index.</summary>
public static class CustomerCast
{
    /// <summary>
    /// Static initialisers run in textual order, so these character fields must stay above
    /// Characters and Looks; placed below, they would still be null when the lists are built.
    /// </summary>
    public static readonly CustomerCharacter Businessman = new(
        "Mr. Grant", Hex(0xF2C29B), Hex(0x6B4226), new FaceShape(100, 116, 108, 0.7f), HairStyle.SidePart,
        FacialHair.None, NoseShape.Long, Outfit.Suit, new Build(100, 96, 4), ShoeStyle.Dress, BrowWeight: 8f);

    /// <summary>
    /// Optional traits are passed by name, and those left out keep the record's defaults, such as a
    /// brow weight of 7.
    /// </summary>
    public static readonly CustomerCharacter PonytailGirl = new(
        "Zoey", Hex(0xDDA272), Hex(0x3E8E5A), new FaceShape(98, 110, 104, 0.15f), HairStyle.Ponytail,
        FacialHair.None, NoseShape.Button, Outfit.Tee, new Build(86, 92, 0), ShoeStyle.Sneaker,
        EyeScale: 1.06f, BrowWeight: 5.5f, Lashes: true, Blush: true);

    /// <summary>
    /// The broadest build of the cast, with the largest waist, hip and belly values.
    /// </summary>
    public static readonly CustomerCharacter Builder = new(
        "Big Joe", Hex(0x8D5A3B), Hex(0x3B2416), new FaceShape(110, 110, 112, 0.95f), HairStyle.Buzz,
        FacialHair.StubbleMoustache, NoseShape.Round, Outfit.HiVis, new Build(112, 104, 14), ShoeStyle.Boot,
        EyeScale: 0.94f, BrowWeight: 9f);

    public static readonly CustomerCharacter Grandma = new(
        "Nana Rose", Hex(0xF6D2C2), Hex(0x4F7FC0), new FaceShape(104, 108, 104, 0.3f), HairStyle.Bun,
        FacialHair.None, NoseShape.Pointy, Outfit.Cardigan, new Build(104, 102, 10), ShoeStyle.Flat,
        EyeScale: 0.92f, BrowWeight: 5f, Lashes: true, Wrinkles: true, Blush: true);

    public static readonly CustomerCharacter Hipster = new(
        "Milo", Hex(0xC9976A), Hex(0x7A6A2E), new FaceShape(96, 118, 112, 0.5f), HairStyle.Shaggy,
        FacialHair.FullBeard, NoseShape.Long, Outfit.Flannel, new Build(90, 90, 0), ShoeStyle.Boot, BrowWeight: 9f);

    public static readonly CustomerCharacter SportyTeen = new(
        "Jay", Hex(0x6B4430), Hex(0x2A1810), new FaceShape(100, 112, 106, 0.45f), HairStyle.Fade,
        FacialHair.None, NoseShape.Wide, Outfit.Jersey, new Build(92, 88, 0), ShoeStyle.Sneaker, BrowWeight: 7.5f);

    public static readonly CustomerCharacter ChefKid = new(
        "Timmy", Hex(0xFFD9BA), Hex(0x3F86D6), new FaceShape(108, 106, 100, 0.05f), HairStyle.Curly,
        FacialHair.None, NoseShape.Button, Outfit.Dungarees, new Build(100, 100, 10), ShoeStyle.Sneaker,
        EyeScale: 1.12f, BrowWeight: 6f, Freckles: true, Blush: true);

    /// <summary>
    /// Keep this order in step with the groups in BuildLooks, or number / 3 no longer finds the
    /// right character.
    /// </summary>
    public static IReadOnlyList<CustomerCharacter> Characters { get; } =
        [Businessman, PonytailGirl, Builder, Grandma, Hipster, SportyTeen, ChefKid];

    /// <summary>
    /// Built once and then shared by callers. An exception in BuildLooks would surface as a
    /// TypeInitializationException on first use of the class.
    /// </summary>
    public static IReadOnlyList<CustomerLook> Looks { get; } = BuildLooks();

    /// <summary>
    /// Checks the range first so that a bad number, such as -1 or 21, gets a message naming the
    /// valid range 0..20 instead of a bare index error.
    /// </summary>
    public static CustomerLook Look(int number) =>
        number >= 0 && number < Looks.Count
            ? Looks[number]
            : throw new ArgumentOutOfRangeException(nameof(number), $"customer look {number} does not exist; looks run 0..{Looks.Count - 1}");

    /// <summary>
    /// Turns pairs of item and RGB value into accessories and keeps their order.
    /// </summary>
    private static HeadAccessory[] Up(params (HeadItem Item, uint Rgb)[] items) =>
        items.Select(i => new HeadAccessory(i.Item, Hex(i.Rgb))).ToArray();

    /// <summary>
    /// Order matters here: ChestwearPainter paints the first item lowest.
    /// </summary>
    private static ChestAccessory[] Down(params (ChestItem Item, uint Rgb)[] items) =>
        items.Select(i => new ChestAccessory(i.Item, Hex(i.Rgb))).ToArray();

    private static List<CustomerLook> BuildLooks()
    {
        var looks = new List<CustomerLook>();
        // Takes looks.Count before the new look is added as its number, so the first is 0 and the
        // last 20. Inserting or moving a call renumbers the looks after it. The final argument is
        // the jersey number, which stays 0 unless passed.
        void Add(CustomerCharacter who, uint hair, uint top, uint trim, TopPattern pattern, Sleeves sleeves,
            Legwear legwear, uint legs, uint socks, uint shoes, HeadAccessory[] up, ChestAccessory[] down, int number = 0) =>
            looks.Add(new CustomerLook(looks.Count, who, Hex(hair), Hex(top), Hex(trim), pattern, sleeves, legwear,
                Hex(legs), Hex(socks), Hex(shoes), up, down, number));

        // Mr. Grant: three suits, always a tie of some sort.
        Add(Businessman, 0x3B2A20, 0x2F3F6B, 0xF4F4F0, TopPattern.Plain, Sleeves.Long, Legwear.Trousers, 0x2A3860, 0x222222, 0x2A2020,
            Up((HeadItem.Glasses, 0x2B2B33)), Down((ChestItem.Tie, 0xD8343A)));
        // Look 1. Tie and pocket square share one blue, so change them together.
        Add(Businessman, 0x2A211C, 0x5A5C66, 0xBFD8F2, TopPattern.Plain, Sleeves.Long, Legwear.Trousers, 0x4C4E57, 0x222222, 0x5A3520,
            Up((HeadItem.Fedora, 0x6E5039)), Down((ChestItem.StripedTie, 0x2E64C8), (ChestItem.PocketSquare, 0x2E64C8)));
        // Look 2, with the bow tie and pocket square likewise matched in green.
        Add(Businessman, 0x8A8580, 0xA9814F, 0xFFFFFF, TopPattern.Plain, Sleeves.Long, Legwear.Trousers, 0x8E6B40, 0x222222, 0x3D2518,
            Up((HeadItem.PenBehindEar, 0x2F6FD0)), Down((ChestItem.BowTie, 0x2E8B57), (ChestItem.PocketSquare, 0x2E8B57)));

        // Zoey: ponytail, sneakers, bright tops.
        Add(PonytailGirl, 0xB5532C, 0xFFC83D, 0xE8414F, TopPattern.Star, Sleeves.Short, Legwear.Skirt, 0x4D78B8, 0xFFFFFF, 0xF06A9A,
            Up((HeadItem.HairBow, 0xE8414F)), Down((ChestItem.HeartNecklace, 0xF2C14E)));
        // Look 4. Fabric.Decorate draws nothing for Hoodie, so the sleeves come out in the plain
        // top colour.
        Add(PonytailGirl, 0x4A2C1E, 0x2BB3A7, 0xFFFFFF, TopPattern.Hoodie, Sleeves.Long, Legwear.Trousers, 0x3D5A8C, 0xFFFFFF, 0xFFFFFF,
            Up((HeadItem.Headband, 0xFF6F91)), Down((ChestItem.Pendant, 0xD9DCE6)));
        // Look 5. The bead colour given here covers only 4 of the 11 beads; the painter supplies
        // the other two colours.
        Add(PonytailGirl, 0xE0B050, 0xB48CE0, 0xFFF2A8, TopPattern.Heart, Sleeves.Short, Legwear.Shorts, 0x6C8FD0, 0xFFB3C7, 0x8C5BD0,
            Up((HeadItem.Sunglasses, 0x2A2A3A)), Down((ChestItem.Beads, 0xFF7A59)));

        // Big Joe: hard hat and hi-vis vest every day, a different crew colour each time.
        Add(Builder, 0x1E1612, 0xFF8A1E, 0x2F3B5C, TopPattern.Plain, Sleeves.Short, Legwear.Trousers, 0x3F5F96, 0x555555, 0xA86A32,
            Up((HeadItem.Helmet, 0xFFC21A)), Down((ChestItem.Lanyard, 0x2F6FD0)));
        // Look 7. With the hi-vis outfit, top is the vest and trim the colour of the sleeves
        // beneath it. The pencil's pocket is shaded from top.
        Add(Builder, 0x1E1612, 0xB8E02A, 0x7A7E86, TopPattern.Plain, Sleeves.Short, Legwear.Trousers, 0x7B5A3A, 0x555555, 0x6B4423,
            Up((HeadItem.Helmet, 0xF4F4F4)), Down((ChestItem.Pencil, 0xFFC21A)));
        // Look 8 wears two head items, listed as helmet first and ear defenders second.
        Add(Builder, 0x1E1612, 0xFFE03A, 0x8E2F2F, TopPattern.Plain, Sleeves.Short, Legwear.Trousers, 0x2C3E66, 0x555555, 0x8A5A2E,
            Up((HeadItem.Helmet, 0xFF7F27), (HeadItem.EarDefenders, 0xD8343A)), Down((ChestItem.Walkie, 0x2B2B33)));

        // Nana Rose: bun, cardigan, glasses.
        Add(Grandma, 0xF2F0EE, 0xA88BC7, 0xFFFFFF, TopPattern.Plain, Sleeves.Long, Legwear.LongSkirt, 0x6E4A7E, 0xE6C9B5, 0x8A3B4A,
            Up((HeadItem.RoundGlasses, 0xC9A03A)), Down((ChestItem.Pearls, 0xFFF8EE)));
        // Look 10. The brooch colour tints the petals, while the gem in the middle has its own.
        Add(Grandma, 0xC9C9D2, 0x8FB38A, 0xFFF4DC, TopPattern.Plain, Sleeves.Long, Legwear.LongSkirt, 0x7A6A5C, 0xD8C2B0, 0x5A3A2A,
            Up((HeadItem.CatEyeGlasses, 0xC0394A)), Down((ChestItem.Brooch, 0xE86A8A)));
        // Look 11. The scarf's ribs and stripes are darkened from the colour given here.
        Add(Grandma, 0xD2C4EE, 0xE38BA0, 0xCFE3F5, TopPattern.Plain, Sleeves.Long, Legwear.LongSkirt, 0x34466E, 0xE6C9B5, 0x34466E,
            Up((HeadItem.RoundGlasses, 0x7A5230), (HeadItem.FlowerClip, 0xFFD23F)), Down((ChestItem.Scarf, 0xFFE08A)));

        // Milo: beard, flannel and a beanie.
        Add(Hipster, 0x4B3020, 0xC0392B, 0x2A1F1F, TopPattern.Plaid, Sleeves.Rolled, Legwear.Trousers, 0x2B2B33, 0x555555, 0x7A4A26,
            Up((HeadItem.Beanie, 0xE0A526)), Down((ChestItem.Headphones, 0x2B2B33)));
        // Look 13. Trim doubles as the plaid's line colour, so it has to stand out from top. The
        // camera colour applies to the body, not to the brown straps.
        Add(Hipster, 0x8E3A1A, 0x3E6FA8, 0x1E2F55, TopPattern.Plaid, Sleeves.Rolled, Legwear.Trousers, 0x8C7A5A, 0x555555, 0x5A3A22,
            Up((HeadItem.Beanie, 0x8A8F99), (HeadItem.RoundGlasses, 0x2B2B33)), Down((ChestItem.Camera, 0x3A3A44)));
        // Look 14 puts light lines on a green ground, and its suspenders keep grey clasps.
        Add(Hipster, 0x231A16, 0x3E7D4F, 0xF1E6C8, TopPattern.Plaid, Sleeves.Rolled, Legwear.Trousers, 0x4A3A2A, 0x555555, 0x2B2B33,
            Up((HeadItem.Beanie, 0xB5502E), (HeadItem.Glasses, 0x6B4A2A)), Down((ChestItem.Suspenders, 0x6B3A22)));

        // Jay: team jerseys with a number, something sporty on the head.
        Add(SportyTeen, 0x16100C, 0xE23B3B, 0xFFFFFF, TopPattern.Plain, Sleeves.Short, Legwear.Shorts, 0xE23B3B, 0xFFFFFF, 0x2F6FD6,
            Up((HeadItem.Cap, 0x2962C4)), Down((ChestItem.Whistle, 0xD9DCE6)), number: 23);
        // Look 16. The medal's ribbon is painted in trim, so it matches the yellow socks.
        Add(SportyTeen, 0x16100C, 0x2F6FD6, 0xFFD23F, TopPattern.Plain, Sleeves.Short, Legwear.Shorts, 0x1F2E55, 0xFFD23F, 0xFFFFFF,
            Up((HeadItem.CapBackward, 0xD8343A)), Down((ChestItem.Medal, 0xF2C14E)), number: 7);
        // Look 17. Gold colours the chain alone, as the ball is orange in any look.
        Add(SportyTeen, 0x16100C, 0x2FA05A, 0xFFFFFF, TopPattern.Plain, Sleeves.Short, Legwear.Shorts, 0x2B2B33, 0xFFFFFF, 0xFF7F27,
            Up((HeadItem.Sweatband, 0xFFFFFF)), Down((ChestItem.BallPendant, 0xF2C14E)), number: 10);

        // Timmy: curls, freckles, dungarees and a burger-shop souvenir on his head.
        Add(ChefKid, 0xD9692B, 0x3F6FB5, 0xE8414F, TopPattern.Stripes, Sleeves.Short, Legwear.Shorts, 0x3F6FB5, 0xFFFFFF, 0xE8414F,
            Up((HeadItem.ChefHat, 0xFFFFFF)), Down((ChestItem.BurgerBadge, 0xFFC83D)));
        // Look 19. Top and legs hold the same value in Timmy's looks because dungarees are one
        // garment; change both together. The sleeves are striped from trim, and the napkin's red
        // is used for its checks.
        Add(ChefKid, 0x8A5230, 0xD8413A, 0xFFD23F, TopPattern.Stripes, Sleeves.Short, Legwear.Shorts, 0xD8413A, 0xFFFFFF, 0x2F6FD6,
            Up((HeadItem.Crown, 0xF7C531)), Down((ChestItem.Napkin, 0xE8414F)));
        // Look 20, the last one; a look added after it becomes number 21 without disturbing the
        // others.
        Add(ChefKid, 0xE6B04A, 0x3E9A55, 0x56A8E8, TopPattern.Stripes, Sleeves.Short, Legwear.Shorts, 0x3E9A55, 0xFFFFFF, 0xFF8A1E,
            Up((HeadItem.PropellerCap, 0xE8414F)), Down((ChestItem.StarBadge, 0xF7C531)));

        return looks;
    }
}
