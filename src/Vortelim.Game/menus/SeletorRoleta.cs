namespace Vortelim.Game;

/// <summary>The roulette's fixed pointer: remembers the minigame of the last slice it touched and, on the
/// scoreboard, names it on its label while the wheel turns.</summary>
public class SeletorRoleta : Behaviour
{
    public Text nomeMinigame;
    public List<MinigameRoleta> points = new();
    public Roleta roleta;
    public Enuns.MiniGame minigaPosition;

    /// <summary>The minigame's display name, as its descriptor gives it.</summary>
    public static string NomeMinigame(Enuns.MiniGame m) => CatalogoMinigames.De(m)?.Nome ?? "";

    public void ConfigSeletor()
    {
        minigaPosition = Instancias.GameManager != null ? Instancias.GameManager.MiniGameAtual : Enuns.MiniGame.DONUTS;
        bool placar = TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR;
        var painel = nomeMinigame != null ? nomeMinigame.transform.parent : null;
        if (painel != null) painel.gameObject.SetActive(placar);
        if (placar) MostraNome();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var segmento = other.GetComponentInParent<MinigameRoleta>();
        if (segmento == null) return;
        minigaPosition = segmento.Minigame;
        if (TelaAtual.telaAtual == Enuns.Tela.MENU_PLACAR) MostraNome();
    }

    /// <summary>The spin is over: the slice under the pointer is the minigame, and the wheel turns to its angle. A
    /// wheel with no slice for that minigame stays where it stopped.</summary>
    public void CheckColisorAtual()
    {
        Instancias.GameManager.MiniGameAtual = minigaPosition;
        foreach (var p in points)
        {
            if (p.Minigame != minigaPosition) continue;
            roleta.MoveRoletaTo(p.Anchor);
            return;
        }
    }

    void MostraNome()
    {
        if (nomeMinigame != null) nomeMinigame.text = NomeMinigame(minigaPosition);
    }
}
