/*
 * Finds the concrete recipes by reflection, creates one of each and calls Make on the chosen ones
 * in order of name. Names are checked before anything is made, and an unknown one gives exit code
 * 1. An exception from a recipe ends the run, so later recipes are not made.
 */
namespace Quillon.Assets;

/// <summary>Makes the media files of the game. Arguments name the recipes to run; without any, all run.</summary>
internal static class Program
{
    private static int Main(string[] names)
    {
        // PathOf writes to the relative folder "content", so the working directory has to be the
        // root.
        if (!File.Exists("Quillon.slnx"))
        {
            Console.Error.WriteLine("Run this from the root of the repository.");
            return 1;
        }

        Recipe[] recipes =
        [
            .. typeof(Program).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
                .Select(Activator.CreateInstance)
                .OfType<Recipe>()
                .OrderBy(recipe => recipe.Name),
        ];
        // Case counts here: "Bix" is found, "bix" is refused.
        if (names.Except(recipes.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine(
                $"There is no recipe '{unknown}'. There are: {string.Join(", ", recipes.Select(recipe => recipe.Name))}.");
            return 1;
        }

        foreach (Recipe recipe in recipes.Where(recipe => names.Length == 0 || names.Contains(recipe.Name)))
        {
            Console.WriteLine(recipe.Name);
            recipe.Make();
        }

        return 0;
    }
}
