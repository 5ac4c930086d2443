/*
 * Draws the story's SVG pictures and checks the pixels. Addresses lists each picture with its
 * expected size for the theory, which checks the file, its source and how much of it is painted.
 * The pose test draws each heroine at half size, cuts the same face and chest rectangles out of
 * every pose with Region, and compares them with Difference: the chest must stay nearly equal and
 * no two faces may match.
 */
using LoveStream.Engine.Assets;
using LoveStream.Engine.Rendering;

namespace LoveStream.Game.Tests.story;

/// <summary>The story's cast, places and endings: every address the scripts may name draws, and poses change only the face.</summary>
public sealed class StoryArtSetTests
{
    private static readonly string Art = Path.Combine(AppContext.BaseDirectory, "content", "art");

    private static readonly string[] Heroines = ["linxiaoyu", "suqing", "xiamo"];
    private static readonly string[] HeroinePoses = ["smile", "shy", "sad", "surprised", "angry"];

    private static readonly string[] Places =
    [
        "player_room_day", "player_room_night", "agency_office", "city_street_night", "campus_day", "bookcafe_day",
        "bookcafe_night", "xiaoyu_room_night", "rainy_street", "esports_arena", "suqing_stream_room", "rooftop_night",
        "convenience_store_night", "seaside_day", "seaside_sunset", "seaside_town", "guesthouse", "festival_night",
        "train_station", "hospital_corridor",
    ];

    /// <summary>
    /// Gives 57 cases: 11 for each of the three heroines, 2 for each of the two other characters,
    /// and 20 places.
    /// </summary>
    public static TheoryData<string, int, int> Addresses()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var who in Heroines)
        {
            data.Add($"Backgrounds/Story/role/{who}", 600, 1000);
            foreach (var pose in HeroinePoses)
            {
                data.Add($"Backgrounds/Story/role/{who}_{pose}", 600, 1000);
            }

            data.Add($"Backgrounds/Story/cg/{who}_cg", 750, 1334);
            data.Add($"Backgrounds/Hall/Ending/happy/{who}/end", 560, 800);
            data.Add($"Backgrounds/Hall/Ending/happy/{who}/jiaopian", 680, 240);
            data.Add($"Backgrounds/Hall/Ending/happy/{who}/dzp", 320, 380);
            data.Add($"Backgrounds/Hall/Ending/bad/{who}/end", 560, 800);
        }

        foreach (var who in new[] { "chenjie", "ajie" })
        {
            data.Add($"Backgrounds/Story/role/{who}", 600, 1000);
            data.Add($"Backgrounds/Story/role/{who}_smile", 600, 1000);
        }

        foreach (var place in Places)
        {
            data.Add($"Backgrounds/Story/bg/{place}", 750, 1334);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Each_story_picture_draws_at_its_size_with_no_words_in_it(string name, int width, int height)
    {
        var file = Path.Combine(Art, name + ".svg");
        Assert.True(File.Exists(file), file);
        // Searches the SVG source, since drawn pixels cannot tell letters from other shapes.
        Assert.DoesNotContain("<text", File.ReadAllText(file), StringComparison.Ordinal);
        // Drawn at a quarter of its size to save work; NativeSize still gives the full size, which
        // the next check relies on.
        var sprite = Rasteriser.LoadSprite(file, name, 0.25f);
        Assert.Equal(new System.Numerics.Vector2(width, height), sprite.NativeSize);
        Assert.True(Coverage(sprite) > 0.3, name + " is mostly empty");
    }

    [Fact]
    public void A_pose_changes_the_face_and_keeps_the_clothes_so_she_stays_the_same_person()
    {
        foreach (var who in Heroines)
        {
            var neutral = Draw($"Backgrounds/Story/role/{who}");
            // The neutral face is in the list from the start, so a pose must differ from it as
            // well as from the earlier poses, which makes 15 comparisons for each heroine.
            var faces = new List<byte[]> { Region(neutral, Face) };
            foreach (var pose in HeroinePoses)
            {
                var posed = Draw($"Backgrounds/Story/role/{who}_{pose}");
                // On the 0 to 255 scale, 0.01 is a mean change of about 2.5 per channel, which
                // leaves room for slight drawing differences; the faces below must differ by more
                // than about 5.
                Assert.True(Difference(Region(neutral, Chest), Region(posed, Chest)) < 0.01, $"{who}_{pose} changes her clothes");
                var face = Region(posed, Face);
                foreach (var other in faces)
                {
                    Assert.True(Difference(other, face) > 0.02, $"{who}_{pose} shows a face another pose already shows");
                }

                // Added only after the comparisons, or the face would be compared with itself,
                // give 0 and fail.
                faces.Add(face);
            }
        }
    }

    // The face (eyes, brows, mouth) and the middle of the chest, in the 600 x 1000 picture.
    private static readonly (int X, int Y, int W, int H) Face = (204, 192, 192, 180);
    private static readonly (int X, int Y, int W, int H) Chest = (247, 648, 106, 192);

    private static Sprite Draw(string name) => Rasteriser.LoadSprite(Path.Combine(Art, name + ".svg"), name, 0.5f);

    /// <summary>
    /// Copies a rectangle, given in full-size picture units, out of the drawn texture as 4 bytes
    /// per pixel. It must lie inside the picture, and one scale, taken from the width, serves both
    /// axes.
    /// </summary>
    private static byte[] Region(Sprite sprite, (int X, int Y, int W, int H) r)
    {
        var t = sprite.Texture;
        var s = t.Width / sprite.NativeSize.X;
        // At half size, Face becomes x 102, y 96, 96 wide and 90 high, or 34560 bytes. Fractions
        // are cut off, so Chest's x of 123.5 becomes 123.
        int x0 = (int)(r.X * s), y0 = (int)(r.Y * s), w = (int)(r.W * s), h = (int)(r.H * s);
        var bytes = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            // Goes row by row, because the rows of the rectangle are a full texture width apart in
            // the source but packed together in the result.
            Array.Copy(t.Pixels, (((y0 + y) * t.Width) + x0) * 4, bytes, y * w * 4, w * 4);
        }

        return bytes;
    }

    // Mean absolute channel difference, 0 (same) to 1.
    private static double Difference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (var i = 0; i < a.Length; i++)
        {
            sum += Math.Abs(a[i] - b[i]);
        }

        // Dividing by 255.0 keeps the fraction. If one channel in four differs by 8, the mean is 2
        // and the result about 0.008, under the limit for clothes.
        return sum / (255.0 * a.Length);
    }

    // Share of pixels with any paint.
    private static double Coverage(Sprite sprite)
    {
        var pixels = sprite.Texture.Pixels;
        var opaque = 0;
        // Byte 3 of each pixel is its alpha, so the loop starts there and steps by 4; even the
        // faintest paint counts.
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 0)
            {
                opaque++;
            }
        }

        return opaque / (pixels.Length / 4.0);
    }
}
