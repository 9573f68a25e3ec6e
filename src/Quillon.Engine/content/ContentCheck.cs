namespace Quillon.Engine;

/// <summary>Reads all the content without running any of it, to find every mistake in one go.</summary>
public static class ContentCheck
{
    /// <summary>The mistakes, each with its file and place. The engine must have been started on the content.</summary>
    public static IReadOnlyList<string> Run()
    {
        List<string> mistakes = [];
        void Note(string text, string stackTrace, LogKind kind)
        {
            if (kind is LogKind.Error or LogKind.Exception && !mistakes.Contains(text))
            {
                mistakes.Add(text);
            }
        }

        // What was loaded before, such as the engine's settings, has had its say in the log and must be read afresh.
        Content.Forget();
        Log.Message += Note;
        foreach (ContentFile file in ContentFiles.Below(""))
        {
            Log.Guard(() =>
            {
                Asset? asset = Content.Import(file);
                (asset as SceneFile)?.Build();
                (asset as Shader)?.CheckVariants();
            });
        }

        Log.Message -= Note;
        return mistakes;
    }
}
