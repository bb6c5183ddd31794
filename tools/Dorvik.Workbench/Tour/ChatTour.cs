/*
 * Pictures the chat in both sizes, then reports a line and shows the block list.
 */
namespace Dorvik.Workbench;

public sealed class ChatTour : Tour
{
    protected override void Walk()
    {
        var (first, second) = (Game.Server.Join("불꽃용"), Game.Server.Join("노가리장인"));
        // Two joined players speak before the chat is opened, so it has lines by others, one of
        // which is reported below.
        first.Send(ChatRequests.SaveOpen.With("안녕하세요!"));
        second.Send(ChatRequests.SaveOpen.With("200단계 보스는 어떻게 잡나요? 벌써 사흘째 여기서 막혀 있습니다."));
        first.Send(ChatRequests.SaveOpen.With("유물부터 합성해 보세요"));

        Game.Tap("chat_btn").Wait(1.5);
        Screen("small");
        Game.Tap("small_chat/size_btn").Tap("big_chat/chat_field").Type("고맙습니다").Enter().Wait(1.5);
        Screen("big");
        Game.Tap("big_chat/ban_btn");
        Screen("lines");
        Game.Tap("line (2)/신고");
        Screen("question");
        Game.Tap("s_Box/ok_btn").Wait(2).Tap("차단 목록");
        Screen("blocks");
    }
}
