namespace Velmar.Tutorials;

/// <summary>The steps of the opening tutorial, as the server stores them.</summary>
public enum TutorialProgress
{
    Start,
    Tutorial1_Battle,
    Tutorial2_DeckEdit,
    Tutorial3_Battle2,
    Tutorial4_DeckEdit2,
    Tutorial5_Battle3,
    Tutorial6_UserName,
    Tutorial7_Login,
    End,
}
