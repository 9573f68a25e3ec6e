using OV;

namespace Quillon.Tests;

/// <summary>A bare game with the shipped global variables and text table, in a window that the test can change.</summary>
public abstract class ShellTest : FrameworkTest
{
    protected ShellTest()
    {
        Borrow("resources/Languages");
        Borrow("managers/variables.json", asKey: "variables");
        Relaunch();
    }

    protected VirtualWindow Window { get; } = new();

    /// <summary>An object named "Holder" with the given components.</summary>
    protected static string Holder(string components) => $$"""{ "name": "Holder", "components": [{{components}}] }""";

    protected static Menu AddMenu(string title, params MenuElement[] elements)
    {
        List<Menu> menus = KickStarter.menuManager.menus;
        menus.Add(new Menu { ID = menus.Count, title = title, elements = [.. elements] });
        return menus[^1];
    }

    protected static Menu MenuNamed(string title) => Assert.IsType<Menu>(PlayerMenus.GetMenuWithName(title));

    protected void Relaunch(Func<RuntimeOptions, RuntimeOptions>? change = null)
    {
        Restart(options => (change?.Invoke(options) ?? options) with { Window = Window });
        KickStarter.variablesManager.vars = Content.Load<VariablesManager>("variables")?.vars ?? [];
    }
}
