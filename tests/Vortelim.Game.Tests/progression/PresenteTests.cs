using Vortelim.Game;

namespace Vortelim.Game.Tests.Progression;

[Collection("Game")]
public class PresenteTests : ProgressaoMundo
{
    const string Aviso = "Nome do presente precisa conter a palavra 'item'. \n Ex: lorao_raquete_item_01";

    [Theory]
    [InlineData("lorao_raquete_item_01", "lorao_raquete_audio_01", false)]
    [InlineData("item_item_02", "audio_audio_02", false)]   // every occurrence
    [InlineData("lorao_ITEM_01", "lorao_ITEM_01", true)]     // case-sensitive: no "item", so a warning
    [InlineData("lorao_raquete", "lorao_raquete", true)]
    public void Sound_name_replaces_every_item_and_a_name_without_it_is_warned(string nome, string audio, bool avisa)
    {
        var g = new Presente("Lorao", nome, 10);
        Assert.Equal(audio, g.NomeAudio);
        Assert.Equal(nome, g.NomePresente);
        string[] esperado = avisa ? ["[warning] " + Aviso] : [];
        Assert.Equal(esperado, Avisos());
    }

    [Fact]
    public void The_warning_has_a_real_line_break()
    {
        _ = new Presente("Lorao", "sem_nome", 1);
        Assert.Contains(Avisos(), l => l.Contains("'item'. \n Ex:", StringComparison.Ordinal));
    }

    [Fact]
    public void Keys_join_owner_gift_and_suffix_and_survive_a_restart()
    {
        var g = new Presente("Lorao", "lorao_raquete_item_01", 10);
        Assert.Equal("Loraolorao_raquete_item_01ENTREGUE", g.KeyEntregue);
        Assert.Equal("Loraolorao_raquete_item_01ABERTO", g.KeyAberto);

        g.Entregue = 1; g.Aberto = 1; g.Save();
        Reinicia();
        Assert.Equal(1, Settings.GetInt("Loraolorao_raquete_item_01ENTREGUE"));
        var h = new Presente("Lorao", "lorao_raquete_item_01", 10);
        Assert.Equal((1, 1), (h.Entregue, h.Aberto));
    }

    [Theory]
    [InlineData(1, null, 1, 0)]   // delivered in an earlier game, never shown: delivered, not opened
    [InlineData(null, 1, 0, 0)]   // an opened flag alone is not read: nothing was delivered
    [InlineData(null, null, 0, 0)]
    public void Load_reads_the_flags_only_when_the_delivered_key_exists(int? entregue, int? aberto, int esperadoEntregue, int esperadoAberto)
    {
        if (entregue.HasValue) Settings.SetInt("Belotabelota_skate_item_01ENTREGUE", entregue.Value);
        if (aberto.HasValue) Settings.SetInt("Belotabelota_skate_item_01ABERTO", aberto.Value);
        var g = new Presente("Belota", "belota_skate_item_01", 10);
        Assert.Equal((esperadoEntregue, esperadoAberto), (g.Entregue, g.Aberto));
    }
}
