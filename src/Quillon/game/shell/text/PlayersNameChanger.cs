using OV;

namespace Quillon;

/// <summary>Spells the name of the hotspot on its object in the script of the current language.</summary>
public class PlayersNameChanger : LanguageFollower
{
    public string CharacterNameDefault = "";
    public string CharacterNameRussian = "";
    public string CharacterNameChinese = "";
    public string CharacterNameKorean = "";
    public string CharacterNameJapanese = "";

    protected override void Follow(int language)
    {
        string? name = language switch
        {
            >= 1 and <= 4 => CharacterNameDefault,
            5 => CharacterNameRussian,
            6 => CharacterNameChinese,
            7 => CharacterNameKorean,
            8 => CharacterNameJapanese,
            _ => null,
        };
        if (name is not null)
        {
            Get<Hotspot>()?.SetName(name, -1);
        }
    }
}
