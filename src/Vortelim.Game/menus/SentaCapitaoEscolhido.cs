namespace Vortelim.Game;

/// <summary>
/// On team selection, seats the character picked on its card (the "Jogar" button of the characters screen) as the
/// blue captain: the figure flies to blue slot 0 as if it had been dragged there. Without a pick nothing happens.
/// </summary>
public class SentaCapitaoEscolhido : Behaviour
{
    // Runs one frame after the screen's first frame, when every figure has recorded its start place.
    bool pronto;

    public override void Update()
    {
        if (!pronto) { pronto = true; return; }
        enabled = false;
        var escolha = EscolhaDePersonagem.TomaCapitao();
        var menu = Instancias.MenuSelecao;
        if (escolha == null || menu == null || menu.selecaoAzul.Count == 0) return;
        foreach (var figura in menu.jogadores)
        {
            if (figura.PersonagemTime == null || figura.PersonagemTime.Personagem != escolha.Value) continue;
            menu.escolhidos.Add(figura);
            figura.GoToVaga(menu.selecaoAzul[0]);
            return;
        }
    }
}
