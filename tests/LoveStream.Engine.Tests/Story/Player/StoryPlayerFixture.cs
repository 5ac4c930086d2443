using LoveStream.Engine.Assets;
using System.Numerics;
using LoveStream.Engine.Automation;
using LoveStream.Engine.Input;
using LoveStream.Engine.Storage;
using LoveStream.Engine.Story;
using LoveStream.Engine.Story.Player;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Tests.Story.Player;

/// <summary>
/// The sample chapter in a real story player on a headless harness, driven as a player would
/// (taps, keys, the wheel). The store and the save folder can be handed on to a second fixture to
/// play "after a restart".
/// </summary>
internal sealed class StoryPlayerFixture : IDisposable
{
    public const string FirstLine = "凌晨一点，直播间的灯还亮着。弹幕一条条停了下来，在线列表里只剩下你的名字。";

    private readonly bool ownsSaves;

    public StoryPlayerFixture(MemoryKeyValueStore? store = null, string? saveFolder = null, string? contentRoot = null, string start = "sample_start")
    {
        Store = store ?? new MemoryKeyValueStore();
        ownsSaves = saveFolder == null;
        SaveFolder = saveFolder ?? Directory.CreateTempSubdirectory("lovestream-player-").FullName;
        Harness.World.SetService<IKeyValueStore>(Store);
        Harness.World.RegisterScene("story", world =>
        {
            var root = world.AddRoot(new Node("Root") { Size = new Vector2(World.CanvasWidth, World.CanvasHeight) });
            Player = StoryPlayer.Create(root);
            return root;
        });
        Harness.World.LoadScene("story");
        Engine = new StoryEngine(SampleStory.CreateRegistry(null), Player, Store, Harness.WallClock, Player.Delay, contentRoot ?? ContentFolder.Default, SaveFolder);
        Player.Attach(Engine);
        Player.Begin(start);
    }

    public GameHarness Harness { get; } = new();

    public MemoryKeyValueStore Store { get; }

    public string SaveFolder { get; }

    public StoryPlayer Player { get; private set; } = null!;

    public StoryEngine Engine { get; }

    public StoryRunner Runner => Engine.Runner;

    /// <summary>The whole text of the line on screen.</summary>
    public string Line => Player.ShownLine?.Text ?? "";

    /// <summary>What the text box shows right now (part of the line while it types).</summary>
    public string Dialogue => Harness.TextOf("//textDialogue");

    public bool ChoiceOpen => Harness.IsVisible("//choiceMenu");

    /// <summary>
    /// Runs frames until the condition holds. Script reads and save writes finish in real time, so
    /// each frame also gives the thread pool a moment.
    /// </summary>
    public void WaitFor(Func<bool> condition, string what, int maxFrames = 3000)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= maxFrames)
            {
                throw new TimeoutException("waited " + maxFrames + " frames for " + what + " (showing \"" + Line + "\")");
            }

            Harness.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until the line on screen is <paramref name="text"/> and waits for the player.</summary>
    public void WaitForLine(string text) => WaitFor(() => Line == text && Player.IsLineWaiting, "the line \"" + text + "\"");

    public void WaitForChoice() => WaitFor(() => ChoiceOpen, "a choice menu");

    /// <summary>Taps the text box: completes the typing, or goes on to the next line.</summary>
    public void TapText()
    {
        Harness.Tap("//textBox");
        Harness.Wait(0.05);
    }

    /// <summary>Taps until the line on screen is <paramref name="text"/> (each line typed out, then advanced).</summary>
    public void AdvanceTo(string text, int maxTaps = 80)
    {
        for (var taps = 0; taps < maxTaps; taps++)
        {
            WaitFor(() => Player.IsLineWaiting || ChoiceOpen, "a line or a choice");
            if (Line == text)
            {
                return;
            }

            if (ChoiceOpen)
            {
                throw new InvalidOperationException("a choice stands before \"" + text + "\"");
            }

            TapText();
        }

        WaitForLine(text);
    }

    /// <summary>Taps until the choice menu opens.</summary>
    public void AdvanceToChoice(int maxTaps = 80)
    {
        for (var taps = 0; taps < maxTaps; taps++)
        {
            WaitFor(() => Player.IsLineWaiting || ChoiceOpen, "a line or a choice");
            if (ChoiceOpen)
            {
                return;
            }

            TapText();
        }

        WaitForChoice();
    }

    /// <summary>Picks an option of the open menu by its plate.</summary>
    public void Choose(int number)
    {
        Harness.Tap("//OnClickChoice" + number);
        Harness.Wait(0.1);
    }

    /// <summary>A tap at a point of a node given as fractions of its size from its centre (-0.5..0.5).</summary>
    public void TapAt(string path, float fx, float fy = 0)
    {
        var node = Harness.Find(path);
        var p = Vector2.Transform(new Vector2(node.Size.X * fx, node.Size.Y * fy), node.WorldMatrix);
        Harness.World.Input.FeedPointer(PointerEventKind.Down, p);
        Harness.World.Input.FeedPointer(PointerEventKind.Up, p);
        Harness.Step();
    }

    public void Wheel(float notches)
    {
        var centre = Harness.Find("//textBox").WorldPosition;
        Harness.World.Input.FeedPointer(PointerEventKind.Move, new Vector2(centre.X, centre.Y));
        Harness.World.Input.FeedWheel(notches);
        Harness.Step();
        Harness.Wait(0.05);
    }

    public void Dispose()
    {
        Harness.Dispose();
        if (ownsSaves)
        {
            try
            {
                Directory.Delete(SaveFolder, recursive: true);
            }
            catch (IOException)
            {
                // Left for the OS to clean.
            }
        }
    }
}
