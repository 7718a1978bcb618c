/*
 * Tries out the panels, pictures and music that the game loads by path. Run builds the paths that
 * code would ask for, from panel types, face numbers, dice pips and music names, and hands each
 * kind to Check with an action that uses the asset. Check returns a ContentFault for each
 * ContentException, and Distinct merges equal ones. The checks run only as the caller walks the
 * result.
 */
namespace ThreeDoors.Playtest;

/// <summary>Reads every layout, draws every sprite and decodes every clip, and looks for those that the code names.</summary>
public static class AssetCheck
{
    private const int ProbePixels = 32;

    public static IEnumerable<ContentFault> Run(string contentFolder)
    {
        var assets = GameEntry.OpenAssets(contentFolder);
        var panelTypes = typeof(BasePanel).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BasePanel)));
        var panels = panelTypes.Select(type => "UI/UIPanel/" + type.Name);
        // The second argument of Range is a count, so faces run from 1 to faceNums - 1: a faceNums
        // of 5 would ask for faces 1 to 4.
        var faces = Enumerable.Range(1, new GameConfig().faceNums - 1).SelectMany(face => new[] { $"Boy {face}", $"Girl {face}" });
        var dice = Enumerable.Range(1, 6).Select(pips => $"Sprite/Dice/{pips}");
        var sprites = faces.Select(face => "Sprite/Avatars/" + face).Concat(dice);
        var music = Lives.Music.Select(name => "Music/BK/" + name).Append("Music/Sound/" + new ButtonPlaySound().soundName);

        // A fault in the theme is met by every layout, and reported once.
        return Check<Template>(assets, panels, _ => { })
            .Concat(Check<Sprite>(assets, sprites, sprite => sprite.Rasterize(ProbePixels, ProbePixels).Dispose()))
            .Concat(Check<AudioClip>(assets, music, Decode))
            .Distinct();
    }

    private static IEnumerable<ContentFault> Check<T>(AssetStore assets, IEnumerable<string> needed, Action<T> use) where T : class
    {
        // Union loads an asset once when it is both listed and named, and keeps a named path that
        // the store doesn't list.
        foreach (var path in assets.Paths<T>("").Union(needed))
        {
            // C# forbids yield return inside a try with a catch, so the fault is carried out in a
            // variable.
            ContentFault? fault = null;
            try
            {
                use(assets.Require<T>(path));
            }
            catch (ContentException exception)
            {
                fault = new ContentFault(exception.File, exception.Line, exception.Reason);
            }

            if (fault is not null) yield return fault;
        }
    }

    private static void Decode(AudioClip clip)
    {
        try
        {
            using var reader = clip.Open(loop: false);
            // Room for one second of sound over all channels.
            var samples = new float[reader.SampleRate * reader.Channels];
            if (reader.Read(samples) == 0) throw new InvalidDataException("It holds no sound.");
            // Reading to the end brings out damage that lies late in the clip.
            while (reader.Read(samples) > 0)
            {
            }
        }
        catch (Exception exception) when (exception is InvalidDataException or ArgumentException or EndOfStreamException)
        {
            // Check catches only ContentException, so decoding errors are turned into one here.
            throw new ContentException(clip.Path + ".ogg", 1, exception.Message);
        }
    }
}
