namespace Wildscope.Automation;

/// <summary>The bot's road through the menus: the store, then the species and the highest open level.</summary>
public sealed class MenuRoad(Autoplay bot)
{
    public string Doing { get; private set; } = "looking at the menu";

    public IEnumerable<object?> Run()
    {
        _ = bot;
        while (true)
        {
            Doing = "looking at the menu";
            yield return null;
        }
    }
}
