/*
 * Holds the picture sets of the customer looks and puts one of them on the figure's images.
 * PicturesAhead lists the pictures a career shift may need, so they can be prepared before
 * ChangeCharacter shows them; both index the same ListOfCharacters. ChangeCharacter replaces
 * pictures only: which eyes or mouth are visible is not decided here. The look list and the image
 * references must be filled from outside before a look is applied.
 */
using Zvz.Game.State;
using Zvz.Platform.Core;
using Zvz.Platform.Graphics;
using Zvz.Platform.Scenes;
using Zvz.Platform.Widgets;

namespace Zvz.Game.Shift;

/// <summary>Dresses the customer figure on "CharacterHolder" in one of the 21 looks.</summary>
public sealed class CharacterChanger : Component, IPicturesAhead
{
    /// <summary>The 25 pictures of one look.</summary>
    public sealed class CharacterStruct
    {
        /// <summary>
        /// Any picture may be null; it is then passed on as null, both by All and to the figure.
        /// </summary>
        public Picture? head, body, upperArm, lowerArm, neck, fist1, fist2, leg;
        public Picture? eyeOutlineNormal, eyeWhiteNormal, eyeOutlineMad, eyeWhiteMad, eyeLidOpen, eyeLidClosed;
        public Picture? mouthSad, mouthNormal, mouthMad, mouthHappy;
        public Picture? eyeBall, eyeBag, eyeBrown, nose, whiteCircle, downAccessory, upAccessory;

        /// <summary>
        /// Must name each field above: one left out would still be shown by ChangeCharacter but
        /// would be missing from PicturesAhead.
        /// </summary>
        public IEnumerable<Picture?> All() =>
        [
            head, body, upperArm, lowerArm, neck, fist1, fist2, leg,
            eyeOutlineNormal, eyeWhiteNormal, eyeOutlineMad, eyeWhiteMad, eyeLidOpen, eyeLidClosed,
            mouthSad, mouthNormal, mouthMad, mouthHappy,
            eyeBall, eyeBag, eyeBrown, nose, whiteCircle, downAccessory, upAccessory,
        ];
    }

    /// <summary>The 43 images the figure is made of.</summary>
    public sealed class CharacterSprites
    {
        /// <summary>
        /// The null! initialisers only quiet the compiler. Each image has to be assigned before
        /// ChangeCharacter runs, or it throws at the first missing one with the images before it
        /// already changed.
        /// </summary>
        public Image head = null!, body = null!, neck = null!;
        public Image upperArmLeft = null!, upperArmRight = null!, lowerArmLeft = null!, lowerArmRight = null!;
        public Image handLeft = null!, handLeft2 = null!, handRight = null!, handRight2 = null!;
        public Image legRight = null!, legLeft = null!;
        public Image EyeRightWhiteNormal = null!, EyeBallRightNormal = null!, EyeRightOutlineNormal = null!;
        public Image EyeClosedRight1Normal = null!, EyeClosedRight2Normal = null!;
        public Image EyeRightWhiteMad = null!, EyeBallRightMad = null!, EyeRightOutlineMad = null!, EyeBrowRightMad = null!, EyeBagRightMad = null!;
        public Image EyeLeftWhiteNormal = null!, EyeBallLeftNormal = null!, EyeLeftOutlineNormal = null!;
        public Image EyeClosedLeft1Normal = null!, EyeClosedLeft2Normal = null!;
        public Image EyeLeftWhiteMad = null!, EyeBallLeftMad = null!, EyeLeftOutlineMad = null!, EyeBrowLeftMad = null!, EyeBagLeftMad = null!;
        public Image mouthSad = null!, mouthNormal = null!, mouthMad = null!, mouthHappy = null!;
        public Image nose = null!, shadowBig = null!, shadowSmallLeft = null!, shadowSmallRight = null!;
        public Image downAccessory = null!, upAccessory = null!;
    }

    /// <summary>
    /// The position in this array is the look's number. While it is empty, PicturesAhead yields
    /// nothing and ChangeCharacter throws for any number.
    /// </summary>
    public CharacterStruct[] ListOfCharacters = Array.Empty<CharacterStruct>();
    public CharacterSprites CharacterReferences = new();

    /// <summary>Every look that may walk in this shift is painted before it shows: in a career shift, the looks of
    /// the level's characters (see <see cref="LevelGenerator.LooksInPlay"/>); the other modes never change the figure.</summary>
    public IEnumerable<object?> PicturesAhead()
    {
        // As an iterator, this reads the mode and the level when the result is enumerated, not
        // when the method is called. Look numbers past the end of the list are skipped below
        // rather than throwing.
        if (GlobalVariables.GameplayMode != 1) yield break;
        foreach (int look in LevelGenerator.LooksInPlay(GlobalVariables.currentLevel))
            if (look < ListOfCharacters.Length)
                foreach (var p in ListOfCharacters[look].All()) yield return p;
    }

    /// <summary>Copies look <paramref name="number"/> onto the figure; one picture serves both sides of the body.</summary>
    public void ChangeCharacter(int number)
    {
        // Zero-based, so 21 looks are numbered 0 to 20. Unlike PicturesAhead there is no range
        // check: a number outside the list throws here, before any image has changed.
        var l = ListOfCharacters[number];
        var f = CharacterReferences;
        // The assignments from here on set all 43 images from the 25 pictures: 10 pictures go to
        // one image each, 13 to a left and right pair, the eyeball to four and the white circle to
        // three (10 + 26 + 4 + 3 = 43). As none is skipped, nothing of the previous look remains;
        // an image added to the figure needs its own line here.
        f.head.sprite = l.head;
        f.body.sprite = l.body;
        f.neck.sprite = l.neck;
        f.nose.sprite = l.nose;
        f.downAccessory.sprite = l.downAccessory;
        f.upAccessory.sprite = l.upAccessory;
        f.upperArmLeft.sprite = f.upperArmRight.sprite = l.upperArm;
        f.lowerArmLeft.sprite = f.lowerArmRight.sprite = l.lowerArm;
        f.handLeft.sprite = f.handRight.sprite = l.fist1;
        f.handLeft2.sprite = f.handRight2.sprite = l.fist2;
        f.legRight.sprite = f.legLeft.sprite = l.leg;
        f.EyeRightWhiteNormal.sprite = f.EyeLeftWhiteNormal.sprite = l.eyeWhiteNormal;
        f.EyeRightOutlineNormal.sprite = f.EyeLeftOutlineNormal.sprite = l.eyeOutlineNormal;
        // The normal and the mad eyes share one eyeball picture, while their whites and outlines
        // differ.
        f.EyeBallRightNormal.sprite = f.EyeBallLeftNormal.sprite = f.EyeBallRightMad.sprite = f.EyeBallLeftMad.sprite = l.eyeBall;
        // Despite the image's name, the first "closed" image takes the open lid; the second takes
        // the closed one.
        f.EyeClosedRight1Normal.sprite = f.EyeClosedLeft1Normal.sprite = l.eyeLidOpen;
        f.EyeClosedRight2Normal.sprite = f.EyeClosedLeft2Normal.sprite = l.eyeLidClosed;
        f.EyeRightWhiteMad.sprite = f.EyeLeftWhiteMad.sprite = l.eyeWhiteMad;
        f.EyeRightOutlineMad.sprite = f.EyeLeftOutlineMad.sprite = l.eyeOutlineMad;
        f.EyeBrowRightMad.sprite = f.EyeBrowLeftMad.sprite = l.eyeBrown;
        f.EyeBagRightMad.sprite = f.EyeBagLeftMad.sprite = l.eyeBag;
        f.mouthSad.sprite = l.mouthSad;
        f.mouthNormal.sprite = l.mouthNormal;
        f.mouthMad.sprite = l.mouthMad;
        f.mouthHappy.sprite = l.mouthHappy;
        f.shadowBig.sprite = f.shadowSmallLeft.sprite = f.shadowSmallRight.sprite = l.whiteCircle;
    }
}
