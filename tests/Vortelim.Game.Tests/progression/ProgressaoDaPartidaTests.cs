using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

[Collection("Game")]
public class ProgressaoDaPartidaTests : ProgressaoMundo
{
    static string[] Textos(List<EventoProgressao> eventos) => eventos.Select(e => e.ToString()).ToArray();

    [Fact]
    public void Tuquim_scoring_12_in_a_turn_stores_points_pending_record_and_earns_the_first_gift_once()
    {
        var e = NovoElenco<ElencoVortelim>();
        var partida = new ProgressaoDaPartida(e);

        partida.Pontuou(EnumPersonagem.Tuquim, 5);
        partida.Pontuou(EnumPersonagem.Tuquim, 7);
        Assert.Equal(12, Settings.GetInt("TuquimPONTOS"));   // counted at once, not at the end of the turn
        Assert.Equal(12, partida.PontosDoTurno(EnumPersonagem.Tuquim));

        var eventos = partida.FimDoTurno();
        Assert.Equal(["PRESENTE Tuquim tuquim_arco_item_01", "RECORDE Tuquim 12"], Textos(eventos));
        Assert.Same(e.Tuquim.Presentes[0], eventos[0].Presente);
        Assert.Same(e.Tuquim, eventos[0].Personagem);
        Assert.Equal(12, e.Tuquim.RecordeTemp);
        Assert.Equal(0, e.Tuquim.Recorde);    // official only when the card commits it
        Assert.Equal(0, e.Tuquim.Presentes[1].Entregue);

        Assert.Empty(partida.FimDoTurno());   // announced once
        Assert.Equal(0, partida.PontosDoTurno(EnumPersonagem.Tuquim));

        Reinicia();
        Assert.Equal(12, Settings.GetInt("TuquimPONTOS"));
        Assert.Equal(12, Settings.GetInt("TuquimRECORDETEMP"));
        Assert.Equal(1, Settings.GetInt("Tuquimtuquim_arco_item_01ENTREGUE"));
        var f = NovoElenco<ElencoVortelim>();
        Assert.Equal([f.Tuquim.Presentes[0]], f.TenhoPresentesParaAbrir(f.Tuquim));
    }

    [Fact]
    public void Several_characters_gifts_in_list_order_and_the_picked_character_is_kept()
    {
        var e = NovoElenco<ElencoVortelim>();
        e.SetPersonagem(EnumPersonagem.Ribana);
        var partida = new ProgressaoDaPartida(e);

        partida.Pontuou(EnumPersonagem.Gadelo, 45);
        partida.Pontuou(EnumPersonagem.Lorao, 3);
        partida.Pontuou(EnumPersonagem.Belota, 10);
        Assert.Same(e.Ribana, e.Personagem);

        var eventos = partida.FimDoTurno();
        Assert.Equal(
            ["PRESENTE Gadelo gadelo_corda_item_01", "PRESENTE Gadelo gadelo_tenis_item_02", "PRESENTE Belota belota_skate_item_01",
             "RECORDE Gadelo 45", "RECORDE Lorao 3", "RECORDE Belota 10"],
            Textos(eventos));
        Assert.Same(e.Ribana, e.Personagem);
        Assert.Equal(0, e.Ribana.Pontos);
    }

    [Theory]
    [InlineData(0, 0, 8, 8, true)]     // first play
    [InlineData(0, 10, 8, 10, false)]  // a better play still waits for its card
    [InlineData(20, 0, 8, 8, false)]   // pending again, but below the official record
    [InlineData(0, 8, 8, 8, false)]    // equal is no record
    [InlineData(5, 6, 9, 9, true)]
    public void The_turn_becomes_the_pending_record_only_when_it_beats_it(int recorde, int temp, int turno, int tempDepois, bool anuncia)
    {
        var e = NovoElenco<ElencoVortelim>();
        e.Bonifre.Recorde = recorde;
        e.Bonifre.RecordeTemp = temp;
        e.Bonifre.Pontos = 500;   // every gift already earned earlier
        e.SetPersonagem(EnumPersonagem.Bonifre);
        while (e.GanheiPresente() != null) { }
        e.Personagem = null;

        var partida = new ProgressaoDaPartida(e);
        partida.Pontuou(EnumPersonagem.Bonifre, turno);
        var eventos = partida.FimDoTurno();

        Assert.Equal(tempDepois, e.Bonifre.RecordeTemp);
        Assert.Equal(tempDepois, Settings.GetInt("BonifreRECORDETEMP"));
        string[] esperado = anuncia ? [$"RECORDE Bonifre {turno}"] : [];
        Assert.Equal(esperado, Textos(eventos));
    }

    [Fact]
    public void Unlocks_follow_the_gifts_and_records_in_roster_order_until_nobody_qualifies()
    {
        var e = NovoElenco<ElencoTeste>(x => x.limiares = [0, 0, 30, 0, 0, 10, 50]);
        var partida = new ProgressaoDaPartida(e);

        partida.Pontuou(EnumPersonagem.Lorao, 20);
        partida.Pontuou(EnumPersonagem.Dorlim, 15);
        var eventos = partida.FimDoTurno();

        Assert.Equal(["RECORDE Lorao 20", "RECORDE Dorlim 15", "LIBERADO Tuquim", "LIBERADO Gadelo"], Textos(eventos));
        Assert.False(e.Bonifre.IsLiberado());
    }

    [Fact]
    public void Points_for_a_character_outside_the_roster_or_without_a_roster_are_ignored()
    {
        var partida = new ProgressaoDaPartida();   // the game's roster, none yet
        partida.Pontuou(EnumPersonagem.Lorao, 5);
        Assert.Empty(partida.FimDoTurno());
        Assert.False(Settings.HasKey("LoraoPONTOS"));

        var e = NovoElenco<ElencoVortelim>();
        partida.Pontuou((EnumPersonagem)42, 5);
        partida.Pontuou(EnumPersonagem.Lorao, 5);   // now found through the running roster
        Assert.Equal(["RECORDE Lorao 5"], Textos(partida.FimDoTurno()));
        Assert.Equal(5, e.Lorao.Pontos);
    }
}
