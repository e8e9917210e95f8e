using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>
/// The headline templates of the front page, by minigame: team headlines carry "NONONONONONONO" once for the team's
/// name, player headlines carry three words with "NONONO" for the three players. A minigame without a table of its
/// own is served by the slingshot's.
/// </summary>
public class Manchetes
{
    public const string MARCA_TIME = "NONONONONONONO";
    public const string MARCA_JOGADOR = "NONONO";

    public string GetMancheteTime(Enuns.MiniGame minigame) => Sorteia(Tabela(ManchetesTextos.Time, minigame));

    public string GetMancheteJogadores(Enuns.MiniGame minigame) => Sorteia(Tabela(ManchetesTextos.Jogadores, minigame));

    static string Sorteia(string[] tabela) => tabela[Random.Range(0, tabela.Length)];

    static string[] Tabela(string[][] tabelas, Enuns.MiniGame minigame)
    {
        int i = (int)minigame;
        if (i >= 0 && i < tabelas.Length && tabelas[i] != null && tabelas[i].Length > 0) return tabelas[i];
        return tabelas[(int)Enuns.MiniGame.ESTILINGUE];
    }
}
