namespace OV;

public partial class Speech
{
    public bool MenuCanShow(Menu? menu) => menu is not null && HasConditions(
        menu.speechMenuLimit, menu.speechMenuType, menu.limitToCharacters,
        menu.speechProximityLimit, menu.speechProximityDistance);

    /// <param name="limitToCharacters">Names separated by ";", among which "Player" stands for any player.</param>
    public bool HasConditions(
        SpeechMenuLimit limit, SpeechMenuType type, string limitToCharacters,
        SpeechProximityLimit proximityLimit = SpeechProximityLimit.NoLimit, float proximityDistance = 0)
    {
        SpeechMenuLimit excluding = isBackground ? SpeechMenuLimit.BlockingOnly : SpeechMenuLimit.BackgroundOnly;
        if (limit == excluding || IsTooFar(proximityLimit, proximityDistance))
        {
            return false;
        }

        return type switch
        {
            SpeechMenuType.All => true,
            SpeechMenuType.CharactersOnly => speaker is not null,
            SpeechMenuType.NarrationOnly => speaker is null,
            SpeechMenuType.SpecificCharactersOnly => speaker is not null && IsAmong(speaker, limitToCharacters),
            SpeechMenuType.AllExceptSpecificCharacters => speaker is not null && !IsAmong(speaker, limitToCharacters),
            _ => false,
        };
    }

    private static bool IsAmong(Char character, ReadOnlySpan<char> names)
    {
        string speakerName = character.GetName(0);
        foreach (Range range in names.Split(';'))
        {
            ReadOnlySpan<char> name = names[range];
            if (!name.IsEmpty && (name.SequenceEqual(speakerName) || (character.IsPlayer && name is "Player")))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsTooFar(SpeechProximityLimit limit, float distance)
    {
        Transform? from = limit switch
        {
            SpeechProximityLimit.LimitByDistanceToPlayer => KickStarter.player?.Transform,
            SpeechProximityLimit.LimitByDistanceToCamera => KickStarter.mainCamera?.Transform,
            _ => null,
        };
        return distance > 0 && speaker is not null && from is not null &&
            Vector3.Distance(speaker.Transform.Position, from.Position) > distance;
    }
}
