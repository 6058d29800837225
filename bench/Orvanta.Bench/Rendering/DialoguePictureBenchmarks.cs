using BenchmarkDotNet.Attributes;
using Orvanta.Engine.UI;
using Orvanta.Game.Dialogue;

namespace Orvanta.Bench.Rendering;

/// <summary>
/// Painting the dialogue pictures at their texture sizes: one backdrop and one bust are painted the
/// first time a line shows them. Goal: a backdrop and a bust together well under 100 ms, all nine
/// together too.
/// </summary>
[MemoryDiagnoser]
public class DialoguePictureBenchmarks
{
    readonly UiIconLibrary library = new();

    [GlobalSetup]
    public void Setup() => DialogueArt.Register(library);

    [Benchmark]
    public int TownAndElder() => Paint(DialogueArt.Town) + Paint(DialogueArt.Elder);

    [Benchmark]
    public int AllNine() => DialogueArt.Names.Sum(Paint);

    int Paint(string name)
    {
        library.TryGetPicture(name, out var picture);
        return picture.Rasterise(picture.PixelWidth, picture.PixelHeight).Length;
    }
}
