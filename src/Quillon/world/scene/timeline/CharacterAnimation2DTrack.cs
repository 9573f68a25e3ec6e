namespace OV;

/// <summary>A timeline track that makes the sprite character bound to it walk and turn as another track moves it.</summary>
public class CharacterAnimation2DTrack : TimelineTrack;

/// <summary>A stretch of a timeline in which a sprite character's animation follows its movement.</summary>
public class CharacterAnimation2DShot : TimelineClip
{
    /// <summary>Faces <see cref="charDirection"/> instead of the way it moves.</summary>
    public bool forceDirection;
    public CharDirection charDirection = CharDirection.Down;
    public bool turnInstantly;
    public PathSpeed moveSpeed;

    public override ClipBehaviour CreatePlayable(TimelineDirector director)
    {
        var behaviour = new CharacterAnimation2DBehaviour();
        behaviour.Init(moveSpeed, turnInstantly, forceDirection, charDirection, this);
        return behaviour;
    }
}
