using System.Collections;

namespace Vortelim.Game;

/// <summary>Team selection: seats a few figures by hand (the spin fills the rest), sets the number of rounds with the
/// arrows and flicks the roulette. The computer playing the demonstration stops as soon as a child takes a team back
/// (the switch under its slots).</summary>
internal sealed class JogadorSelecao : JogadorTela
{
    public JogadorSelecao(JogadorAutomatico jogador) : base(jogador) { }

    public override bool EstaAqui() => EstaEm(Enuns.Tela.MENU_SELECAO, Cenas.MenuSelecao);

    public override IEnumerator Joga()
    {
        jogador.Estado = "Selecao";
        var sorte = Maos.Sorte;
        yield return Maos.Pausa(0.7f, 1.1f);
        var menu = Instancias.MenuSelecao;
        if (menu == null || !Segue()) yield break;
        if (!menu.IsBloqueado)
        {
            var livres = menu.jogadores.Where(p => p != null && p.VagaAtual == null).ToList();
            var vagas = menu.selecaoAzul.Concat(menu.selecaoVermelho).Where(v => v != null && !v.IsOcupado).ToList();
            int quantos = Math.Min(2 + sorte.Next(3), Math.Min(livres.Count, vagas.Count));
            for (int i = 0; i < quantos; i++)
            {
                var p = livres[sorte.Next(livres.Count)];
                livres.Remove(p);
                var v = vagas[sorte.Next(vagas.Count)];
                vagas.Remove(v);
                yield return Maos.Arrasta(Maos.Tela(p.gameObject), Maos.Tela(v.gameObject), 14, seguraNoFim: 0.1f);
                yield return Maos.Pausa(0.3f, 0.6f);
                if (!Segue()) yield break;
            }
            // The rounds arrows, pressed until the label reads the wanted number.
            for (int i = 0; i < 8 && LeRodadas(menu) != jogador.rodadas; i++)
            {
                yield return Maos.Toca(Maos.Acha("CanvasSelecao/Rodadas/btn_mais"));
                yield return Maos.Pausa(0.35f, 0.55f);
                if (!Segue()) yield break;
            }
        }
        if (!Segue()) yield break;
        yield return Maos.GiraRoleta(Enuns.Tela.MENU_SELECAO);
    }

    // The figures and slots were picked before the pauses: a back key meanwhile took the screen, and them, away.
    bool Segue() => jogador.JogaTelasAgora && EstaAqui();

    static int LeRodadas(MenuSelecao menu)
    {
        var t = menu.txtRodadas?.text ?? "";
        int fim = t.IndexOf(' ');
        return int.TryParse(fim > 0 ? t[..fim] : t, out var n) ? n : 0;
    }
}
