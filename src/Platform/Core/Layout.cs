using System.Numerics;

namespace Zvz.Platform.Core;

/// <summary>The layout rectangle of an object: anchors, pivot, anchored position, size, scale and rotation.</summary>
/// <remarks>
/// Canvas units, x to the right, y up. The anchored position is the pivot's offset from the anchor
/// reference point (the anchors interpolated by the pivot inside the parent's rectangle); a root
/// object's parent rectangle is the 1920 x 1080 canvas centred on the origin.
/// </remarks>
public sealed class Layout
{
    public static readonly Vector2 CanvasSize = new(1920, 1080);

    private readonly SceneObject _owner;

    internal Layout(SceneObject owner) => _owner = owner;

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
    public float z;
    public Vector3 localScale = Vector3.One;
    /// <summary>Rotation angles in degrees about x, y and z. About z turns; about x and y the flat picture squeezes.</summary>
    public Vector3 localEulerAngles;

    public void SetAnchors(Vector2 min, Vector2 max) { anchorMin = min; anchorMax = max; }

    /// <summary>Stretch to the whole parent rectangle.</summary>
    public void Stretch() { anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero; }

    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentSize;
            return SizeIn(parentSize);
        }
    }

    /// <summary>The size inside a parent rectangle of that size (a walk down the tree passes it along).</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    internal (Vector2 min, Vector2 max) RectOfSize(Vector2 s) => (-s * pivot, s * (Vector2.One - pivot));

    public Vector2 ParentSize => _owner.parent?.Layout.Size ?? CanvasSize;

    /// <summary>The rectangle in the object's own space, relative to its pivot.</summary>
    public (Vector2 min, Vector2 max) LocalRect
    {
        get
        {
            return RectOfSize(Size);
        }
    }

    /// <summary>Position of the pivot relative to the parent's pivot (z carried along).</summary>
    public Vector3 localPosition
    {
        get
        {
            var p = AnchorReference() + anchoredPosition;
            return new Vector3(p.X, p.Y, z);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            z = value.Z;
        }
    }

    private Vector2 AnchorReference() => AnchorReference(ParentSize, _owner.parent?.Layout.pivot ?? new Vector2(0.5f, 0.5f));

    private Vector2 AnchorReference(Vector2 ps, Vector2 parentPivot)
    {
        var anchorRef = anchorMin + (anchorMax - anchorMin) * pivot;
        return (anchorRef - parentPivot) * ps;
    }

    /// <summary>The local transform: scale (with the x/y squeeze of a tilt), then z rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix => Compose(localPosition);

    /// <summary>The local transform inside a parent of that size and pivot (a walk down the tree passes them along).</summary>
    internal Matrix3x2 LocalMatrixIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var a = AnchorReference(parentSize, parentPivot) + anchoredPosition;
        return Compose(new Vector3(a.X, a.Y, z));
    }

    private Matrix3x2 Compose(Vector3 p)
    {
        var e = localEulerAngles;
        // Most objects are neither turned nor tilted: the same matrix without the trigonometry.
        if (e.X == 0 && e.Y == 0 && e.Z == 0) return new Matrix3x2(localScale.X, 0, 0, localScale.Y, p.X, p.Y);
        float sx = localScale.X * MathF.Cos(e.Y * MathF.PI / 180f);
        float sy = localScale.Y * MathF.Cos(e.X * MathF.PI / 180f);
        return Matrix3x2.CreateScale(sx, sy)
               * Matrix3x2.CreateRotation(e.Z * MathF.PI / 180f)
               * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>Object space to canvas space (origin at the canvas centre, y up).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var o = _owner.parent; o != null; o = o.parent) m *= o.Layout.LocalMatrix;
            return m;
        }
    }

    public Vector2 WorldPosition
    {
        get { var m = WorldMatrix; return new Vector2(m.M31, m.M32); }
        set
        {
            if (_owner.parent == null) { var lp = localPosition; localPosition = new Vector3(value, lp.Z); return; }
            Matrix3x2.Invert(_owner.parent.Layout.WorldMatrix, out var inv);
            var local = Vector2.Transform(value, inv);
            localPosition = new Vector3(local, z);
        }
    }

    /// <summary>World-space rotation angles, summed over the ancestors (enough for flat 2D trees).</summary>
    public Vector3 eulerAngles
    {
        get
        {
            var e = localEulerAngles;
            for (var o = _owner.parent; o != null; o = o.parent) e += o.Layout.localEulerAngles;
            return e;
        }
        set
        {
            var parentE = Vector3.Zero;
            for (var o = _owner.parent; o != null; o = o.parent) parentE += o.Layout.localEulerAngles;
            localEulerAngles = value - parentE;
        }
    }

    public void CopyFrom(Layout other)
    {
        anchorMin = other.anchorMin; anchorMax = other.anchorMax; pivot = other.pivot;
        anchoredPosition = other.anchoredPosition; sizeDelta = other.sizeDelta; z = other.z;
        localScale = other.localScale; localEulerAngles = other.localEulerAngles;
    }
}
