using LoveStream.Engine.Rendering;
using LoveStream.Engine.Story;
using LoveStream.Engine.Ui;

namespace LoveStream.Game;

/// <summary>The two story scenes: the beginner chapter scene and the main scene.</summary>
public static class StoryScenes
{
    /// <summary>The beginner chapter scene: the story player, the guidance over it, the end manager.</summary>
    public static Node BuildChapBeginnerScene(World world)
    {
        GameContext.World = world;
        var engine = Engine(world);
        var canvas = world.AddRoot(UiBuild.Screen("Canvas"));
        ToastManager.EnsureCreated(world);
        SceneStoryPlayer.Create(canvas, engine);
        var guidance = UIChapBeginnerGuidance.Create(canvas, engine);
        canvas.AddComponent<ChapBeginnerEndManager>().chapBeginnerGuidanceUI = guidance;
        return canvas;
    }

    /// <summary>
    /// The main scene: the story player at the bottom, the hall with the role selection, the chapter
    /// map, the in-story buttons and the ending screen over it, the recording overlay among the
    /// story's own layers, the favourability store and the screen flow manager.
    /// </summary>
    public static Node BuildStartScene(World world)
    {
        GameContext.World = world;
        var engine = Engine(world);
        var canvas = world.AddRoot(UiBuild.Screen("Canvas"));
        ToastManager.EnsureCreated(world);
        var manager = canvas.AddComponent<GameManager>();
        manager.clientStorge = canvas.AddComponent<ClientStorge>();
        var story = SceneStoryPlayer.Create(canvas, engine);
        story.Node.AddComponent<LoadLevelComplete>();
        manager.uiRecording = UIRecording.Create(story.OverlayLayer("recordingLayer"));

        var hall = UIPanel.Create(canvas);
        manager.uipanel = hall.Node;
        var map = UILevelView.Create(canvas, engine);
        manager.levelview = map;
        var roles = LevelCtrl.Create(hall.RoleSpot, 0, 0, map.Node, engine);
        map.PlayersView = roles.Node;

        // The chapter's own buttons sit with the story's layers, under its menu and save screens,
        // so an open screen covers them instead of being left open behind a tap on them.
        var chapterButtons = story.OverlayLayer("chapterButtons");
        var back = UiBuild.Button(chapterButtons, nameof(GameManager.UIChapBack), "Assets/Backgrounds/NewHall/LevelView/btn_back.png", -318, 610, 88, 88, manager.backArchiveView);
        back.Node.SetActive(false);
        manager.UIChapBack = back.Node;
        var home = UiBuild.Button(chapterButtons, nameof(UILevelView.backHomeBtn), "Assets/Backgrounds/NewHall/LevelView/btn_home.png", -222, 610, 88, 88, map.ClickBackHomeBtn);
        home.Node.SetActive(false);
        map.backHomeBtn = home.Node;
        manager.uiEnding = UIEnding.Create(canvas);
        HallScene.AddPanels(canvas, hall);
        _ = ShowTitlesWhenParsed(engine, map);
        return canvas;
    }

    /// <summary>The chapter map of role 1 over the main scene, as a logged-in player sees it.</summary>
    public static Node BuildChaptersScreen(World world)
    {
        var canvas = BuildStartScene(world);
        DataManager.Instance.curBtnIndex = 1;
        var ctrl = canvas.World?.FindFirstActive<LevelCtrl>();
        ctrl?.ClickPlayerBtn(1);
        return canvas;
    }

    private static StoryEngine Engine(World world) => StoryBoot.EnsureEngine(world);

    private static async Task ShowTitlesWhenParsed(StoryEngine engine, UILevelView map)
    {
        await engine.InitializeAsync();
        // The titles come from each chapter's first lines: its file is parsed off the frame loop first.
        var chapters = Enumerable.Range(1, ChapterStates.RoleCount).SelectMany(n => Enumerable.Range(1, ChapterStates.ChapterCount).Select(k => ChapterStates.Label(n, k)));
        await engine.Runner.Program.PrepareAsync(chapters);
        if (!map.IsDestroyed)
        {
            map.ShowTitles(engine.Runner.Program);
        }
    }
}
