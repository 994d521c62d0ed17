/*
 * Holds the keyframe tracks and timed events that an Animator plays. Each shorthand packs its
 * pairs into Vector4 keys in the layout the Animator unpacks for that property, picks an ease, and
 * passes them to Track. Track and Event change this clip and return it, so calls chain, and both
 * can lengthen it.
 */
using System.Numerics;
using Zvz.Platform.Graphics;

namespace Zvz.Platform.Animation;

/// <summary>A clip: tracks and events over a length of time. Built fluently: <c>new AnimClip(0.4f).Scale("", ...).Event(0.4f, "Opened")</c>.</summary>
public sealed class AnimClip
{
    private readonly List<AnimTrack> _tracks = new();
    private readonly List<AnimEvent> _events = new();

    /// <summary>
    /// The given length is a minimum: later tracks and events can extend it but not shorten it, so
    /// a longer value leaves a hold after the last key.
    /// </summary>
    public AnimClip(float length) => Length = length;

    public float Length { get; private set; }
    public IReadOnlyList<AnimTrack> Tracks => _tracks;
    public IReadOnlyList<AnimEvent> Events => _events;
    // The same lists for the player's frame, without the interface in between.
    internal List<AnimTrack> TrackList => _tracks;
    internal List<AnimEvent> EventList => _events;

    /// <summary>
    /// Keys must be in time order and there must be at least one; otherwise the AnimTrack
    /// constructor throws before the clip is changed.
    /// </summary>
    public AnimClip Track(string path, AnimProperty property, params AnimKey[] keys)
    {
        var t = new AnimTrack(path, property, keys);
        _tracks.Add(t);
        // A clip made with 0.4 whose track ends at 0.6 becomes 0.6 long; a track ending at 0.3
        // leaves it at 0.4.
        Length = MathF.Max(Length, t.End);
        return this;
    }

    public AnimClip Event(float time, string method, object? argument = null)
    {
        _events.Add(new AnimEvent(time, method, argument));
        // The player fires events in list order, so the list is kept sorted by time. List.Sort is
        // not stable: events sharing a time have no guaranteed order.
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        Length = MathF.Max(Length, time);
        return this;
    }

    // Shorthands over (time, value) pairs, smooth ease unless given.

    public AnimClip Move(string path, params (float t, float x, float y)[] keys) =>
        Track(path, AnimProperty.AnchoredPosition, keys.Select(k => new AnimKey(k.t, new Vector4(k.x, k.y, 0, 0))).ToArray());

    public AnimClip Scale(string path, params (float t, float s)[] keys) =>
        Track(path, AnimProperty.Scale, keys.Select(k => new AnimKey(k.t, new Vector4(k.s, k.s, 1, 0))).ToArray());

    public AnimClip ScaleXY(string path, params (float t, float x, float y)[] keys) =>
        Track(path, AnimProperty.Scale, keys.Select(k => new AnimKey(k.t, new Vector4(k.x, k.y, 1, 0))).ToArray());

    /// <summary>
    /// BackOut overshoots before settling: from 0 to 1, halfway between the keys the scale is
    /// already about 1.09.
    /// </summary>
    public AnimClip ScalePop(string path, params (float t, float s)[] keys) =>
        Track(path, AnimProperty.Scale, keys.Select(k => new AnimKey(k.t, new Vector4(k.s, k.s, 1, 0), Ease.BackOut)).ToArray());

    public AnimClip Rotate(string path, params (float t, float degrees)[] keys) =>
        Track(path, AnimProperty.Rotation, keys.Select(k => new AnimKey(k.t, new Vector4(k.degrees, 0, 0, 0))).ToArray());

    public AnimClip Flip(string path, params (float t, float degrees)[] keys) =>
        Track(path, AnimProperty.RotationY, keys.Select(k => new AnimKey(k.t, new Vector4(k.degrees, 0, 0, 0))).ToArray());

    public AnimClip Alpha(string path, params (float t, float a)[] keys) =>
        Track(path, AnimProperty.Alpha, keys.Select(k => new AnimKey(k.t, new Vector4(k.a, 0, 0, 0))).ToArray());

    public AnimClip Tint(string path, params (float t, Color c)[] keys) =>
        Track(path, AnimProperty.Color, keys.Select(k => new AnimKey(k.t, new Vector4(k.c.r, k.c.g, k.c.b, k.c.a))).ToArray());

    public AnimClip Fill(string path, params (float t, float f)[] keys) =>
        Track(path, AnimProperty.FillAmount, keys.Select(k => new AnimKey(k.t, new Vector4(k.f, 0, 0, 0), Ease.Linear)).ToArray());

    /// <summary>
    /// Step holds each value until the next key's time: with (0, false) and (0.5, true) the object
    /// stays off until 0.5. The player reads 0.5 or more as on.
    /// </summary>
    public AnimClip Active(string path, params (float t, bool on)[] keys) =>
        Track(path, AnimProperty.Active, keys.Select(k => new AnimKey(k.t, new Vector4(k.on ? 1 : 0, 0, 0, 0), Ease.Step)).ToArray());

    public AnimClip Show(string path, params (float t, bool on)[] keys) =>
        Track(path, AnimProperty.GraphicEnabled, keys.Select(k => new AnimKey(k.t, new Vector4(k.on ? 1 : 0, 0, 0, 0), Ease.Step)).ToArray());

    /// <summary>
    /// The value is unused; the player takes the picture from the key whose index Evaluate returns.
    /// </summary>
    public AnimClip Pictures(string path, params (float t, Picture p)[] keys) =>
        Track(path, AnimProperty.Picture, keys.Select(k => new AnimKey(k.t, Vector4.Zero, Ease.Step, k.p)).ToArray());
}
