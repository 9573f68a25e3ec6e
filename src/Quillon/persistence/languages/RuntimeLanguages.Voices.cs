/*
 * Finds the audio clip and the lip-sync file of a spoken line. Both kinds of lookup go through
 * FindSpeechFile, which follows referenceSpeechFiles to a reference held by the line, a resource
 * path built by naming convention, or a file in a loaded package. LoadLanguageAudio must run first
 * for direct references and packages, since it builds the line table and starts the package load.
 * Packages load over several frames, and isLoadingPackage makes package lookups return null until
 * both slots are done.
 */
namespace OV;

public partial class RuntimeLanguages
{
    private readonly PackageSlot audio = new();
    private readonly PackageSlot lipsync = new();
    private List<string> languageAudioPackages = [];
    private List<string> languageLipsyncPackages = [];
    private bool isLoadingPackage;

    public bool IsLoadingPackage => isLoadingPackage;

    public SpeechPackage? currentAudioPackage => audio.Package;

    public string currentAudioPackageName => audio.Name;

    public SpeechPackage? currentLipsyncPackage => lipsync.Package;

    public string currentLipsyncPackageName => lipsync.Name;

    /// <summary>Prepares the lines, and where they come in packages the files, of a voice language.</summary>
    public void LoadLanguageAudio(int language)
    {
        if (Settings is not { } settings)
        {
            return;
        }

        // Lines are built for one voice language, so direct references need a new table at each
        // change. The other modes only need one if there is none yet.
        if (settings.referenceSpeechFiles == ReferenceSpeechFiles.ByDirectReference || speechLinesDictionary.Count == 0)
        {
            BuildLineTable(settings, language);
        }

        if (settings.referenceSpeechFiles == ReferenceSpeechFiles.ByAssetBundle)
        {
            // Ends a load that is still under way, so that it cannot clear isLoadingPackage or
            // fill a slot while the new one runs.
            StopAllMachines();
            StartMachine(LoadPackages(settings, language));
        }
    }

    public AudioClip? GetSpeechAudioClip(int lineID, Char? speaker) =>
        FindSpeechFile<AudioClip>(lineID, speaker, forLipsync: false);

    public T? GetSpeechLipsyncFile<T>(int lineID, Char? speaker)
        where T : Asset => FindSpeechFile<T>(lineID, speaker, forLipsync: true);

    public AudioClip? GetLineCustomAudioClip(int lineID, int language = 0) =>
        speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line)
            ? InLanguage(language, line.customAudioClip, line.customTranslationAudioClips)
            : null;

    public Asset? GetLineCustomLipsyncFile(int lineID, int language = 0) =>
        speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line)
            ? InLanguage(language, line.customLipsyncFile, line.customTranslationLipsyncFiles)
            : null;

    /// <summary>
    /// Language 2 reads translated entry 1, and a list that is too short gives null. The original
    /// is also used for other languages when audio is not translated.
    /// </summary>
    private static T? InLanguage<T>(int language, T? original, List<T?> translated)
        where T : Asset =>
        language == 0 || Settings is { translateAudio: false } ? original : translated.ElementAtOrDefault(language - 1);

    private static T? FromResources<T>(string path, string? fallbackPath, bool forLipsync)
        where T : Asset
    {
        static T? Load(string? name) => string.IsNullOrEmpty(name) ? null : Content.Resource<T>(name);

        T? file = Load(path) ?? Load(fallbackPath);
        // The warning names only the last path tried, which is the fallback if there is one.
        string lastTried = fallbackPath ?? path;
        // An audio clip with an empty path is not reported, but a lip-sync file is.
        if (file is null && (forLipsync || lastTried != ""))
        {
            OVDebug.LogWarning($"The file 'resources/{lastTried}' ({typeof(T).Name}) was not found in the resource folders.");
        }

        return file;
    }

    private T? FindSpeechFile<T>(int lineID, Char? speaker, bool forLipsync)
        where T : Asset
    {
        if (Settings is not { } settings || !settings.IsTextTypeTranslatable(OV_TextType.Speech))
        {
            return null;
        }

        int voice = Options.GetVoiceLanguage();
        // Voice language 0 is the original already, so it has nothing to fall back to.
        bool fallsBack = voice > 0 && settings.fallbackAudio;

        Asset? Own(int language) =>
            forLipsync ? GetLineCustomLipsyncFile(lineID, language) : GetLineCustomAudioClip(lineID, language);
        // Only tells 0 from the rest: for a higher number the name comes from the current voice
        // language, not from the argument.
        string PathIn(int language) =>
            settings.GetAutoAssetPathAndName(lineID, speaker, language > 0 ? Options.GetVoiceLanguageName() : "", forLipsync);

        // The fallback to the original serves direct references and naming conventions, but not
        // packages. Packages are searched by the last part of the path, so "a/b/Line7" looks for
        // "Line7".
        return settings.referenceSpeechFiles switch
        {
            ReferenceSpeechFiles.ByDirectReference => (Own(voice) ?? (fallsBack ? Own(0) : null)) as T,
            ReferenceSpeechFiles.ByNamingConvention => FromResources<T>(PathIn(voice), fallsBack ? PathIn(0) : null, forLipsync),
            ReferenceSpeechFiles.ByAssetBundle => FromPackage<T>(forLipsync ? lipsync : audio, PathIn(voice).Split('/')[^1]),
            _ => null,
        };
    }

    private T? FromPackage<T>(PackageSlot slot, string name)
        where T : Asset
    {
        if (isLoadingPackage || slot.Package is null)
        {
            string reason = isLoadingPackage ? "while its package is still loading" : "because no package is loaded";
            OVDebug.LogWarning($"Cannot load the file '{name}' {reason}.");
            return null;
        }

        // The match is on type as well as name, so a file of the right name but another type is
        // not found.
        T? file = slot.Package.Find<T>(name);
        if (file is null && name != "")
        {
            OVDebug.LogWarning($"The file '{name}' ({typeof(T).Name}) was not found in the package '{slot.Name}'.");
        }

        return file;
    }

    /// <summary>
    /// Runs as a machine that waits for the audio slot, then for the lip-sync slot if lip-syncing
    /// reads files.
    /// </summary>
    private IEnumerator<Wait> LoadPackages(SpeechManager settings, int language)
    {
        isLoadingPackage = true;
        // Without translated audio the packages of language 0 are loaded, though the event below
        // still reports the language asked for.
        int index = settings.translateAudio ? language : 0;
        yield return Wait.For(audio.Load(languageAudioPackages.ElementAtOrDefault(index) ?? ""));
        if (settings.UseFileBasedLipSyncing())
        {
            yield return Wait.For(lipsync.Load(languageLipsyncPackages.ElementAtOrDefault(index) ?? ""));
        }

        // Cleared before the event is raised, so that a listener can already fetch files from the
        // packages.
        isLoadingPackage = false;
        KickStarter.eventManager?.Call_OnLoadSpeechAssetBundle(language);
    }

    /// <summary>Holds one package at a time.</summary>
    private sealed class PackageSlot
    {
        public SpeechPackage? Package { get; private set; }

        public string Name { get; private set; } = "";

        /// <summary>
        /// An empty name loads nothing and empties the slot, which is how a language without a
        /// package drops the previous one.
        /// </summary>
        public IEnumerator<Wait> Load(string name)
        {
            if (name == Name)
            {
                yield break;
            }

            AssetLoad<SpeechPackage>? load = name == "" ? null : Content.LoadAsync<SpeechPackage>(SpeechPackage.Folder + name);
            if (load is not null)
            {
                yield return Wait.For(load);
            }

            // The slot keeps its old package and name, so asking for the failed name again makes a
            // new attempt.
            if (load is { Failed: true })
            {
                OVDebug.LogWarning($"Failed to load the speech package '{SpeechPackage.Folder}{name}'.");
                yield break;
            }

            // The old package is released only once its successor is there, and Package and Name
            // change together so that the early exit above stays correct.
            Package?.Unload();
            (Package, Name) = (load?.Result, name);
        }
    }
}
