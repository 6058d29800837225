/*
 * Tests that AtomicFile replaces a file as a whole, makes missing folders, and leaves no temporary
 * file after a success or a failure. Each test works in its own TempFolder, whose file listing
 * would reveal strays.
 */
using System.Text;
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void Writes_make_the_folder_replace_the_content_and_leave_no_temporary_files()
    {
        string file = Path.Combine(temp.Root, "deep", "er", "save.json");
        AtomicFile.WriteAllText(file, "first");
        AtomicFile.WriteAllText(file, "second, longer than the first");
        AtomicFile.WriteAllBytes(file, "ünï"u8);

        Assert.Equal("ünï", File.ReadAllText(file));
        // ReadAllText would hide a byte order mark, but the length shows it: the text takes 2 + 1
        // + 2 = 5 bytes, and a mark would make it 8.
        Assert.Equal(Encoding.UTF8.GetByteCount("ünï"), new FileInfo(file).Length);
        Assert.Equal(["deep/er/save.json".Replace('/', Path.DirectorySeparatorChar)], temp.Files());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_content_and_no_temporary_file()
    {
        // A folder where the file should go: refused, and nothing is left behind.
        string target = Path.Combine(temp.Root, "slot");
        Directory.CreateDirectory(target);
        File.WriteAllText(Path.Combine(target, "inner.txt"), "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "new"));
        Assert.Equal(["slot/inner.txt".Replace('/', Path.DirectorySeparatorChar)], temp.Files());
    }
}
