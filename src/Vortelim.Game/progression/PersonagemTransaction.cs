namespace Vortelim.Game;

/// <summary>The "Jogar" button of a character card: the card's character becomes the current one and says its
/// line, then the scene changes. The choice is kept for the next screen to seat the character.</summary>
public class PersonagemTransaction : SceneTransaction
{
    public PersonagemMono pm;

    public override void EventoClique()
    {
        base.EventoClique();
        pm = transform.parent != null ? transform.parent.GetComponent<PersonagemMono>() : null;
        var roster = ConfigPirilos.FindMe();
        if (pm == null || roster == null) return;
        roster.SetPersonagem(pm.personagem);
        EscolhaDePersonagem.capitaoAzul = pm.personagem;
        var sm = GameObject.Find(AudioManager.NomeObjeto);
        var audio = sm != null ? sm.GetComponent<AudioManager>() : null;
        audio?.AudioPersonagemSelecionado(roster.Personagem);
    }
}
