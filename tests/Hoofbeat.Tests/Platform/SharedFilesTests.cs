/*
 * Writes small files through SharedFiles into a temporary folder that Dispose deletes, and checks
 * the names given, the bytes kept and the refusals.
 */
using Hoofbeat.Platform;

namespace Hoofbeat.Tests.Platform;

public sealed class SharedFilesTests : IDisposable
{
    private readonly string mHome = Directory.CreateTempSubdirectory("hoofbeat-shared").FullName;

    public void Dispose() => Directory.Delete(mHome, true);

    [Fact]
    public void A_shared_file_never_replaces_one_already_there()
    {
        var shared = new SharedFiles(mHome);
        var first = shared.Write("run.hbrun", [1, 2, 3]);
        var second = shared.Write("run.hbrun", [4]);

        Assert.Equal(Path.Combine(mHome, "run.hbrun"), first);
        Assert.Equal(Path.Combine(mHome, "run (2).hbrun"), second);
        // The name clash moved the second write elsewhere, so these three bytes must be untouched.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first));
        // Climbing out of the folder, or having no folder, must end in an IOException.
        Assert.Throws<IOException>(() => shared.Write("../run.hbrun", [1]));
        Assert.Throws<IOException>(() => new SharedFiles(null).Write("run.hbrun", [1]));
    }
}
