using Brightmatch.Desktop.Input;

namespace Brightmatch.Tests.Desktop.Input;

/// <summary>The mouse hook's look-up in Raylib's library: the symbols it needs are found, and a file that is no
/// library gives none (the hook then stays off).</summary>
public sealed class ElfSymbolsTests
{
    private static readonly string[] Wanted = ["InitWindow", "glfwSetMouseButtonCallback"];

    [Fact]
    public void The_linux_raylib_of_the_pinned_package_names_the_exported_and_the_inner_function()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Read(library, Wanted);

        Assert.Equal(Wanted.Order(), found.Keys.Order());
        Assert.All(found.Values, static address => Assert.NotEqual(0UL, address));
    }

    [Fact]
    public void A_file_that_is_no_library_has_no_symbols()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, .. new byte[200]]);
            Assert.Empty(ElfSymbols.Read(file, Wanted));
            Assert.Empty(ElfSymbols.Read(file + ".missing", Wanted));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
