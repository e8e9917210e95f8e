using Vortelim.Game;

namespace Vortelim.Game.Tests.Newspaper;

/// <summary>Editions put straight into the archive, as finished tournaments would leave them.</summary>
public static class EdicaoGuardada
{
    /// <summary>Stores an edition straight into the archive, as a finished tournament would.</summary>
    public static void Edicao(int tipo, string vencedor, string manchete, params string[] jogadores)
    {
        DataBase.EdicaoPublicada();
        for (int i = 0; i < jogadores.Length; i++) DataBase.SetJodores(i, jogadores[i]);
        if (tipo != 0) DataBase.SetNoticiaJornal("Nota " + manchete);
        DataBase.SetDataJornal("01/02/2025");
        DataBase.SetVencedor(vencedor);
        DataBase.SetPerdedor(vencedor.Contains("AZUL") ? "TIME VERMELHO" : "TIME AZUL");
        DataBase.SetVitoriasVencedor(2);
        DataBase.SetVitoriasPerdedor(1);
        DataBase.SetMancheteJornal(manchete);
        DataBase.SetTipoJornal(tipo);
        DataBase.SetTrofeu(1);
    }
}
