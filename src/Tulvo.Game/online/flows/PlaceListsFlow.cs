using System.Collections;
using Tulvo.Platform.Widgets;

namespace Tulvo.Game.Online;

/// <summary>
/// Fills the registration form's state and district lists, each after an empty first choice. A list that
/// cannot be fetched, or comes back empty, is said on the form.
/// </summary>
public sealed class PlaceListsFlow(APIwithJSON pages, AccountClient client)
{
    public IEnumerator FillStates(Dropdown? stateList)
    {
        var call = client.States();
        yield return call.Completion;
        Fill(call.Reply, stateList, states => states.state.Select(s => s.name).ToList(), keepChoice: true, AccountFlowTexts.StatesNotFetched, AccountFlowTexts.NoStates);
    }

    public IEnumerator FillDistricts(Dropdown? districtList, int stateId)
    {
        var call = client.Districts(stateId);
        yield return call.Completion;
        Fill(call.Reply, districtList, districts => districts.district.Select(d => d.name).ToList(), keepChoice: false, AccountFlowTexts.DistrictsNotFetched, AccountFlowTexts.NoDistricts);
    }

    private void Fill<T>(ServerReply<T> reply, Dropdown? list, Func<T, List<string>> names, bool keepChoice, string notFetched, string none) where T : class
    {
        if (reply.Record is not { } record)
        {
            pages.Form?.ShowRegistrationMessage(notFetched);
            return;
        }
        var options = names(record);
        if (options.Count == 0) pages.Form?.ShowRegistrationMessage(none);
        if (list is null) return;
        var selected = list.Value;
        list.SetOptions(options.Prepend(""));
        list.Value = keepChoice ? selected : 0;
    }
}
