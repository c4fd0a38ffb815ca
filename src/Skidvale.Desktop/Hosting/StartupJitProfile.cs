using System.Runtime;
using Skidvale.Runtime.Platform;

namespace Skidvale.Desktop.Hosting;

/// <summary>
/// The runtime's record of which methods a start compiles, kept in the data folder's cache: the next start
/// compiles them on spare cores ahead of the main thread. The file is named after this exact build (its
/// modules' identities and the runtime's version), so a new build never reads an old record; older records
/// are removed. The runtime itself skips anything in a record it cannot match.
/// </summary>
internal static class StartupJitProfile
{
    public static void Start()
    {
        try
        {
            var folder = Path.Combine(DataFolder.Path, "cache");
            Directory.CreateDirectory(folder);
            var name = $"startup-{BuildKey()}.jitprofile";
            foreach (var old in Directory.EnumerateFiles(folder, "startup-*.jitprofile"))
                if (!string.Equals(Path.GetFileName(old), name, StringComparison.Ordinal)) File.Delete(old);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a cache the start only takes longer.
        }
    }

    // FNV-1a over the runtime version and the modules' ids: the same build gives the same name in every process.
    private static string BuildKey()
    {
        var hash = 14695981039346656037UL;
        void Add(ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        }
        Add(System.Text.Encoding.UTF8.GetBytes(Environment.Version.ToString()));
        foreach (var assembly in new[] { typeof(Program).Assembly, typeof(SkidvaleGame).Assembly, typeof(DataFolder).Assembly })
            Add(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        return hash.ToString("x16");
    }
}
