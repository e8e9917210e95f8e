namespace Vortelim.Game;

/// <summary>The chest on a character card: when its bounce ends it opens the gift grid for the card's character.</summary>
public class CliqueBau : SomClique
{
    public PersonagemMono pm;

    public override void ActionFinishClique()
    {
        pm = transform.parent != null ? transform.parent.GetComponent<PersonagemMono>() : null;
        var roster = ConfigPirilos.FindMe();
        var persona = pm != null && roster != null ? roster.ParsePersonagem(pm.personagem) : null;
        var grade = GradeDePresentes.FindMe();
        if (persona != null && grade != null) grade.ExibeGradeDePresentes(persona);
        isBloqueado = false;
    }
}
