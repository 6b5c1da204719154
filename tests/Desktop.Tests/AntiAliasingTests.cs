/*
 * Checks that AntiAliasing.Resolve stores an explicit choice in the folder and returns it when a
 * later call passes null.
 */
namespace SoapWorkshop.Desktop.Tests;

public class AntiAliasingTests
{
    [Fact]
    public void The_choice_of_a_run_is_kept_for_the_runs_after_it_and_a_fresh_folder_starts_with_it_on()
    {
        var folder = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
        try
        {
            Assert.True(AntiAliasing.Resolve(null, folder));
            Assert.False(AntiAliasing.Resolve(false, folder));
            Assert.False(AntiAliasing.Resolve(null, folder));
            Assert.True(AntiAliasing.Resolve(true, folder));
            Assert.True(AntiAliasing.Resolve(null, folder));
        }
        finally
        {
            // The folder may be missing if the first call failed, and deleting it then would
            // throw.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
