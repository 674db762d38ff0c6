using SkiaSharp;

namespace Kessor.Engine;

/// <summary>The phone's screen: lays out its layers, and draws only the part of them that changed.</summary>
public sealed class Screen
{
    private readonly List<Layer> layers = [];
    private readonly List<SceneObject> changed = [];
    private Rect damage;
    private bool isLayingOut;

    /// <summary>In pixels; set by the host.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = Vector2.Max(value, Vector2.One);
            RepaintAll();
        }
    } = new(450, 900);

    /// <summary>Pixels per inch; 0 when unknown.</summary>
    public float Dpi { get; set; }

    internal ScaledPictures ScaledPictures { get; } = new();

    /// <summary>The layers that are shown, back to front.</summary>
    internal IEnumerable<Layer> ShownLayers => layers.Where(static layer => layer.IsShown);

    /// <summary>Does pending layout now, for code that needs sizes before the frame ends.</summary>
    public void UpdateLayout()
    {
        if (isLayingOut)
            return;

        isLayingOut = true;
        if (layers.RemoveAll(static layer => layer.IsDestroyed) > 0)
            RepaintAll();
        foreach (var layer in layers)
        {
            if (layer.IsShown)
                Guard.Invoke((layer, Size), static it => it.layer.Cover(it.Size));
        }

        isLayingOut = false;
    }

    public void RepaintAll() => damage = new Rect(Vector2.Zero, Size);

    /// <summary>Brings a canvas that holds the previous frame up to date.</summary>
    /// <returns>The pixels that were drawn; empty when nothing visible changed.</returns>
    public Rect Draw(SKCanvas canvas)
    {
        var area = TakeDamage();
        if (area.IsEmpty)
            return default;

        var saved = canvas.Save();
        canvas.ClipRect(area);
        canvas.Clear(SKColors.Black);
        foreach (var layer in ShownLayers)
            Guard.Invoke(() => Painter.Paint(canvas, layer, Matrix3x2.Identity, area));
        canvas.RestoreToCount(saved);
        return area;
    }

    internal void Add(Layer layer)
    {
        layers.Insert(layers.FindLastIndex(other => other.SortOrder <= layer.SortOrder) + 1, layer);
        RepaintAll();
    }

    internal void Repaint(SceneObject it)
    {
        if (it.IsAwaitingRepaint)
            return;

        it.IsAwaitingRepaint = true;
        changed.Add(it);
    }

    /// <summary>Forgets which objects changed, for a host that does not draw every frame.</summary>
    internal void Skip() => damage = TakeDamage();

    private bool HoldsLayer(SceneObject it) => layers.Exists(layer => layer.SelfAndAncestors().Skip(1).Contains(it));

    private Rect TakeDamage()
    {
        var area = damage;
        foreach (var it in changed)
        {
            it.IsAwaitingRepaint = false;
            area = area.Union(it.DrawnAt).Union(Painter.VisibleArea(it));
            it.DrawnAt = default;

            // A layer is drawn by itself, so the area of the object that holds it says nothing about it.
            if (it.Children.Count > 0 && HoldsLayer(it))
                area = new Rect(Vector2.Zero, Size);
        }

        changed.Clear();
        damage = default;
        if (area.IsEmpty)
            return default;

        area = area.Grow(2);
        var corner = area.Position + area.Size;
        return Rect.FromCorners(Vector2.Truncate(area.Position), Vector2.Truncate(corner)).Intersect(new Rect(Vector2.Zero, Size));
    }
}
