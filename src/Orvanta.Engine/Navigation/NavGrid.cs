using System.Numerics;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// Which cells of a rectangle of the XZ plane an agent may stand on. Flat maps only for now:
/// every cell lies at <see cref="GroundHeight"/>.
/// </summary>
public sealed partial class NavGrid
{
    // Cells are stored with a one-cell unwalkable border, so neighbour walks need no bounds checks.
    readonly bool[] walkable;
    readonly int[] region;
    readonly int[] floodStack;
    bool regionsDirty = true;

    /// <summary>A grid with every cell walkable; bake it or mark cells to add obstacles.</summary>
    public NavGrid(NavGridSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        Settings = settings;
        Stride = settings.Width + 2;
        walkable = new bool[Stride * (settings.Depth + 2)];
        region = new int[walkable.Length];
        floodStack = new int[settings.Width * settings.Depth];
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++) walkable[Index(x, z)] = true;
    }

    public NavGridSettings Settings { get; }
    public int Width => Settings.Width;
    public int Depth => Settings.Depth;
    public float CellSize => Settings.CellSize;
    public float GroundHeight => Settings.Origin.Y;

    /// <summary>Goes up whenever walkability changes, so agents know to plan again.</summary>
    public int Version { get; private set; }

    internal int Stride { get; }
    internal bool[] WalkableCells => walkable;

    public bool Contains(NavCell cell) => (uint)cell.X < (uint)Width && (uint)cell.Z < (uint)Depth;

    /// <summary>False for cells off the grid.</summary>
    public bool IsWalkable(NavCell cell) => Contains(cell) && walkable[Index(cell.X, cell.Z)];

    public void SetWalkable(NavCell cell, bool isWalkable)
    {
        if (!Contains(cell)) throw new ArgumentOutOfRangeException(nameof(cell), cell, $"The grid is {Width} x {Depth} cells.");
        int i = Index(cell.X, cell.Z);
        if (walkable[i] == isWalkable) return;
        walkable[i] = isWalkable;
        regionsDirty = true;
        Version++;
    }

    /// <summary>The cell under a world point, clamped onto the grid.</summary>
    public NavCell WorldToCell(Vector3 point)
    {
        var (fx, fz) = ToCellSpace(point);
        int x = fx >= Width ? Width - 1 : fx <= 0 ? 0 : (int)fx;
        int z = fz >= Depth ? Depth - 1 : fz <= 0 ? 0 : (int)fz;
        return new NavCell(x, z);
    }

    /// <summary>The cell under a world point, or false when the point is off the grid.</summary>
    public bool TryWorldToCell(Vector3 point, out NavCell cell)
    {
        var (fx, fz) = ToCellSpace(point);
        cell = default;
        if (!(fx >= 0 && fx < Width && fz >= 0 && fz < Depth)) return false;
        cell = new NavCell((int)fx, (int)fz);
        return true;
    }

    /// <summary>The centre of a cell, at ground height.</summary>
    public Vector3 CellCentre(NavCell cell) => new(
        Settings.Origin.X + (cell.X + 0.5f) * CellSize,
        GroundHeight,
        Settings.Origin.Z + (cell.Z + 0.5f) * CellSize);

    /// <summary>Whether two points are joined through walkable ground (same connected area).</summary>
    public bool AreConnected(NavCell a, NavCell b) =>
        IsWalkable(a) && IsWalkable(b) && RegionOf(Index(a.X, a.Z)) == RegionOf(Index(b.X, b.Z));

    internal int Index(int x, int z) => (z + 1) * Stride + x + 1;
    internal NavCell CellOf(int index) => new(index % Stride - 1, index / Stride - 1);

    internal (float X, float Z) ToCellSpace(Vector3 point) =>
        ((point.X - Settings.Origin.X) / CellSize, (point.Z - Settings.Origin.Z) / CellSize);
}
