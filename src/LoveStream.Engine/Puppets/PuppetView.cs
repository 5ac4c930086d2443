using LoveStream.Engine.Assets;
using LoveStream.Engine.Diagnostics;
using LoveStream.Engine.Rendering;
using LoveStream.Engine.Ui;

namespace LoveStream.Engine.Puppets;

/// <summary>
/// Shows an animated puppet at its node's centre (puppet units are design units, y up). Give it
/// data with <see cref="SetData"/>, play animations on tracks with <see cref="SetAnimation"/>, and
/// listen for completions on the returned entry or on <see cref="Completed"/>. Track 0 cross-fades
/// briefly when its animation is replaced; higher tracks are layered on top.
/// </summary>
public sealed partial class PuppetView : Component, IDrawable
{
    private List<PuppetTrackEntry?> tracks = [];
    private PuppetPose? pose;
    private PuppetPose? mixFrom;
    private float mixTime;
    private bool mixing;
    private PuppetPart?[] parts = [];
    private bool partsRequested;
    private int generation;
    private int partsGeneration;
    private PuppetData? partsOf;
    private string skinName = PuppetReader.DefaultSkinName;
    private SkinData? skin;

    /// <summary>Raised for every completion on any track, after the entry's own handlers.</summary>
    public event Action<PuppetTrackEntry>? Completed;

    /// <summary>The puppet shown, or null before <see cref="SetData"/>.</summary>
    public PuppetData? Data { get; private set; }

    /// <summary>The current pose (null without data); read it, do not change it.</summary>
    public PuppetPose? Pose => pose;

    /// <summary>Speed of every track (1 = real time).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds over which track 0 blends from the old animation's pose into a new one.</summary>
    public float MixDuration { get; set; } = 0.15f;

    /// <summary>Tint of every part, alpha included.</summary>
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Shader with float properties applied to every part, or null for the plain one.</summary>
    public Material? Material { get; set; }

    /// <summary>True when every part of the puppet has arrived from the asset loader.</summary>
    public bool PartsLoaded => Data != null && Array.TrueForAll(parts, p => p != null);

    /// <summary>The skin whose attachments are shown (falling back to "default"); an unknown name logs an error.</summary>
    public string Skin
    {
        get => skinName;
        set
        {
            skinName = value;
            ResolveSkin();
        }
    }

    /// <summary>The name of the animation on track 0, or null.</summary>
    public string? AnimationName => GetAnimationName(0);

    /// <summary>Gives the view a puppet and re-initialises it (tracks cleared, setup pose, parts loaded).</summary>
    public void SetData(PuppetData data)
    {
        Data = data;
        Initialize();
    }

    /// <summary>Discards the tracks and their handlers and returns to the setup pose of the current data.</summary>
    public void Initialize()
    {
        generation++;
        tracks = [];
        mixing = false;
        if (Data == null)
        {
            pose = mixFrom = null;
            parts = [];
            partsOf = null;
            partsRequested = false;
            return;
        }

        pose = new PuppetPose(Data);
        mixFrom = new PuppetPose(Data);

        // Re-initialising the same puppet keeps its pictures, so it never blinks out while they reload.
        if (!ReferenceEquals(partsOf, Data))
        {
            partsOf = Data;
            parts = new PuppetPart?[Data.Parts.Count];
            partsRequested = false;
            partsGeneration++;
        }

        ResolveSkin();
        if (!partsRequested)
        {
            RequestParts();
        }
    }

    /// <summary>Sets a material float property, creating a plain material when the view has none.</summary>
    public void SetMaterialFloat(string name, float value) => (Material ??= new Material(DefaultShader)).SetFloat(name, value);

    /// <summary>Reads a material float property, or <paramref name="fallback"/>.</summary>
    public float GetMaterialFloat(string name, float fallback = 0f) => Material?.GetFloat(name, fallback) ?? fallback;

    /// <summary>The shader name of the material <see cref="SetMaterialFloat"/> creates; renderers draw it as the plain one.</summary>
    public const string DefaultShader = "Puppet/Default";

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!partsRequested)
        {
            RequestParts();
        }
    }

    /// <inheritdoc />
    protected internal override void Update() => Advance(Time.DeltaTime);

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        tracks = [];
        mixing = false;
        parts = (PuppetPart?[])parts.Clone();
        if (Data != null)
        {
            pose = new PuppetPose(Data);
            mixFrom = new PuppetPose(Data);
        }
    }

    private void ResolveSkin()
    {
        if (Data == null)
        {
            return;
        }

        skin = Data.FindSkin(skinName);
        if (skin == null)
        {
            Log.Error("puppet " + Data.Source + " has no skin \"" + skinName + "\"; showing the default skin");
            skin = Data.DefaultSkin;
        }
    }

    private void RequestParts()
    {
        var data = Data;
        var loader = World?.TryGetService<AssetLoader>();
        if (data == null || loader == null)
        {
            return;
        }

        partsRequested = true;
        PuppetAssets.EnsureRegistered(loader);
        var g = partsGeneration;
        for (var i = 0; i < data.Parts.Count; i++)
        {
            var index = i;
            loader.Load<PuppetPart>(data.Parts[i], part =>
            {
                if (g == partsGeneration)
                {
                    parts[index] = part;
                }
            });
        }
    }
}
