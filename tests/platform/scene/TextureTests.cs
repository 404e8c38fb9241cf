/*
 * Tests reading a picture from an asset folder and making noise that tiles. The picture test
 * writes its own files to a temporary folder, which is deleted even when an assertion fails.
 */
namespace Zarvikon.Platform.Tests;

public class TextureTests
{
    [Fact]
    public void A_picture_file_is_read_bottom_row_first_and_anything_else_is_no_texture()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            new Snapshot(1, 2, [255, 0, 0, 255, 0, 0, 255, 51]).SavePng(Path.Combine(folder.FullName, "flag.png"));
            File.WriteAllText(Path.Combine(folder.FullName, "note.txt"), "no picture");
            var assets = new AssetTable(folder.FullName);

            var flag = Texture.Decode(assets.Get("flag"))!;

            // The second pixel written comes out at [0, 0]. Its alpha of 51 / 255 is 0.2, and its
            // blue stays 1 instead of being multiplied by it.
            Assert.Equal((new Color(0, 0, 1, 0.2f), new Color(1, 0, 0)), (flag[0, 0], flag[0, 1]));
            Assert.Null(Texture.Decode(assets.Get("note")));
            Assert.Null(Texture.Load("../flag"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Tiling_noise_passes_through_its_lattice_and_wraps_without_a_seam()
    {
        // With a step of 8, (16, 24) falls exactly on lattice point (2, 3), so nothing is blended
        // in.
        Assert.Equal(Noise.Unit(Noise.Hash(2, 3, 5)), Noise.Tiling(16, 24, step: 8, size: 64, salt: 5));
        // Columns 63 and 0 are neighbours across the seam of a 64-wide tile.
        Assert.Equal(Noise.Tiling(0, 13, 8, 64, 5), Noise.Tiling(63, 13, 8, 64, 5), tolerance: 0.05f);
    }
}
