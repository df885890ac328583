namespace Ostravine.Desktop.Tests;

public sealed class PictureSizeTests
{
    [Theory]
    [InlineData(720, 1280, 720, 1280)]
    [InlineData(2160, 3840, 2160, 3840)]
    [InlineData(3840, 2160, 3840, 2160)]
    [InlineData(4096, 4096, 4096, 4096)]
    [InlineData(9000, 16000, 2304, 4096)]
    [InlineData(30000, 30000, 4096, 4096)]
    [InlineData(32767, 1, 4096, 1)]
    public void A_window_of_any_size_gets_a_picture_of_bounded_size_in_its_own_proportions(
        int width, int height, int pictureWidth, int pictureHeight) =>
        Assert.Equal((pictureWidth, pictureHeight), SdlWindow.PictureSizeFor(width, height));

    [LinuxFact]
    public void A_window_far_larger_than_any_screen_goes_on_and_closes()
    {
        using var window = new RealWindow();

        // A renderer of the graphics card may show only a corner of so large a window, and none on this display: the game's
        // answer is that it goes on and ends well.
        window.Resize(30000, 30000);
        window.Hover(RealWindow.OnMainButton);

        window.Close();
        Assert.Equal(0, window.WaitForExit());
        Assert.DoesNotContain(window.Log, line => line.Contains("[Error]"));
    }
}
