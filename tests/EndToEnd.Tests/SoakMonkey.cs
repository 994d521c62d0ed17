using System.Numerics;
using Zvz.Platform.Core;
using Zvz.Platform.Input;

namespace Zvz.Tests.EndToEnd;

/// <summary>Random input for a headless game: taps at random points of the canvas, short drags, wheel turns and
/// random keys, each press released in a later frame. Call <see cref="BeforeFrame"/> before every step.</summary>
internal sealed class SoakMonkey
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly Vector2 Half = Layout.CanvasSize / 2;

    private readonly InputState _input;
    private readonly Random _random;
    private int _holdFrames;
    private Vector2 _dragStep;
    private Key? _key;

    public SoakMonkey(Engine engine, int seed)
    {
        _input = engine.Input;
        _random = new Random(seed);
    }

    public long Taps { get; private set; }
    public long Keys { get; private set; }

    /// <summary>Lets go of whatever is held, so that another hand can take over.</summary>
    public void LetGo()
    {
        if (_input.PointerHeld) _input.ReleasePointer();
        if (_key is { } k) _input.ReleaseKey(k);
        _key = null;
        _holdFrames = 0;
    }

    public void BeforeFrame()
    {
        if (_input.PointerHeld)
        {
            if (--_holdFrames <= 0) _input.ReleasePointer();
            else if (_dragStep != Vector2.Zero) _input.MovePointer(_input.PointerPosition + _dragStep);
        }
        else
        {
            double roll = _random.NextDouble();
            if (roll < 0.08)
            {
                _input.MovePointer(RandomPoint());
                _input.PressPointer();
                Taps++;
                // Mostly a tap of one frame; now and then a press held still or dragged across the screen.
                bool drag = _random.NextDouble() < 0.1;
                _holdFrames = drag ? 5 + _random.Next(20) : _random.NextDouble() < 0.9 ? 1 : 1 + _random.Next(40);
                _dragStep = drag ? new Vector2(_random.Next(-40, 41), _random.Next(-40, 41)) : Vector2.Zero;
            }
            else if (roll < 0.085)
            {
                _input.MovePointer(RandomPoint());
                _input.Scroll(_random.Next(2) == 0 ? -1 : 1);
            }
        }

        if (_key is { } held)
        {
            _input.ReleaseKey(held);
            _key = null;
        }
        else if (_random.NextDouble() < 0.03)
        {
            var k = AllKeys[_random.Next(AllKeys.Length)];
            _input.PressKey(k);
            _key = k;
            Keys++;
        }
    }

    private Vector2 RandomPoint() =>
        new((float)(_random.NextDouble() * 2 - 1) * Half.X, (float)(_random.NextDouble() * 2 - 1) * Half.Y);
}
